namespace Hearthwall.Game;

/// <summary>The scenes that replace one another. Buildings have additive scenes named after their kind.</summary>
public static class SceneNames
{
    public const string Init = "Init";
    public const string Login = "Login";
    public const string Lobby = "Lobby";
    public const string Level = "Level 0";
}
