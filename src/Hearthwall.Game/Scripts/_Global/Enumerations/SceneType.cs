namespace Hearthwall.Game;

/// <summary>The kinds of scene.</summary>
public enum SceneType
{
    None = 0,
    Level = 1,
    Lobby = 2,
    Init = 3,
    Login = 4,
}
