namespace Hearthwall.Engine.Navigation;

/// <summary>Kinds of ground. An agent walks only on the kinds in its mask.</summary>
[Flags]
public enum NavArea
{
    None = 0,
    Walkable = 1,

    /// <summary>Ladders and gate passages.</summary>
    Jump = 2,

    Any = Walkable | Jump,
}
