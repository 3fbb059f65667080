namespace Hearthwall.Game;

/// <summary>The kinds of building; each has a scene of the same name.</summary>
public enum BuildingType
{
    None = 0,
    House5 = 1,
    TownCenter = 10,
    Warehouse = 11,
    LargeWarehouse = 12,
    Market = 16,
    WoodTower = 20,
    StoneTower = 30,
    StoneWall = 40,
    StoneWallGate = 50,
    StrongHold = 51,
    WoodWall = 52,
    WoodWallGate = 53,
    WoodWorkshop = 60,
    StoneWorkshop = 61,
    TextileWorkshop = 62,
    GoldWorkshop = 63,
    Blacksmith = 64,
    Forge = 70,
    CharcoalKiln = 80,
    Farm = 90,
    Pasture = 100,
    Barracks = 110,
}
