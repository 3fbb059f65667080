namespace Hearthwall.Engine.Navigation;

/// <summary>What a footprint makes of the ground inside it, in the order in which footprints are applied.</summary>
internal enum FootprintRole
{
    Floor,
    Solid,
    JumpZone,
}
