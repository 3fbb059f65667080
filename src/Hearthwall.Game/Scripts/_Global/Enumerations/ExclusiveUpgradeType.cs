namespace Hearthwall.Game;

/// <summary>Groups of upgrades of which a unit keeps only one.</summary>
public enum ExclusiveUpgradeType
{
    None = 0,
    Crop = 10,
    Animal = 20,
    MeleeSoldierVariant = 30,
    RangedSoldierVariant = 40,
}
