namespace Hearthwall.Game;

/// <summary>The kinds of unit that an upgrade's effect can be limited to.</summary>
[Flags]
public enum UnitTraits
{
    None = 0,
    Anyone = 1 << 0,
    Worker = 1 << 1,
    Hero = 1 << 2,
    Soldier = 1 << 3,
    Enemy = 1 << 4,
    Building = 1 << 5,
    CivilBuilding = 1 << 6,
    WoodWall = 1 << 7,
    StoneBuilding = 1 << 8,
    WoodTower = 1 << 9,
    StoneTower = 1 << 10,
    ManAtArms = 1 << 11,
    WarhammerMan = 1 << 12,
    Spearman = 1 << 13,
    GreatSwordsman = 1 << 14,
    Archer = 1 << 15,
    Crossbowman = 1 << 16,
    Fighter = Hero | Soldier,
}
