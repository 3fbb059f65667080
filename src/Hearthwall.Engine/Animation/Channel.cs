namespace Hearthwall.Engine.Animation;

/// <summary>What a track does to its piece.</summary>
public enum Channel
{
    Move,
    Turn,
    Scale,
}
