namespace Hearthwall.Engine.Navigation;

/// <summary>What a <see cref="NavShape"/> does to the ground.</summary>
internal enum NavShapeKind
{
    Floor,
    Box,
    Round,
    Ladder,
}
