namespace Hearthwall.Engine.Physics;

/// <summary>The three notifications of an overlap.</summary>
internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}
