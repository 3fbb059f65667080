namespace Hearthwall.Content;

/// <summary>Starts a run of the game on a host, which then steps the <see cref="Runtime"/>.</summary>
public static class GameProgram
{
    public static void Start(Host host)
    {
        Runtime.Start(host, GameCatalog.Create());
        GameManager.Initialize();
    }
}
