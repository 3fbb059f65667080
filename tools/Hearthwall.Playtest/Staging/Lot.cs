namespace Hearthwall.Playtest.Staging;

/// <summary>A building's place relative to the town centre, and the upgrade that it is given.</summary>
internal sealed record Lot(BuildingType Kind, float X, float Z, UpgradeType? Upgrade = null, float Heading = 180);
