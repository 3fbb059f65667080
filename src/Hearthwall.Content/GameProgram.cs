namespace Hearthwall.Content;

/// <summary>Starts a run of the game on a host, which then steps the <see cref="Runtime"/>.</summary>
public static class GameProgram
{
    /// <summary>
    /// Reads content on other threads while the window opens. Nobody need wait for it: what is not ready is read when
    /// it is asked for, and a fault in a file is thrown again then.
    /// </summary>
    public static Task PrepareContent() => Task.WhenAll(
        Task.Run(TableCatalog.Prepare),
        Task.Run(() => Model.Prepare("Building", "Extras")),
        Task.Run(() => Model.Prepare("Nature", "Unit", "Hero", "Soldier", "Enemy", "Bullet")),
        Task.Run(SoundLibrary.Prepare));

    public static void Start(Host host)
    {
        Runtime.Start(host, GameCatalog.Create());
        GameManager.Initialize();
    }
}
