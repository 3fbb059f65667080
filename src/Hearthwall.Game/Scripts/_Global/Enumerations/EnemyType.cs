namespace Hearthwall.Game;

/// <summary>The kinds of enemy and chest. Saves hold these numbers.</summary>
public enum EnemyType
{
    None = 0,
    Slime = 10,
    Turtle = 20,
    Orc = 30,
    SmallChest = 40,
    Chest = 41,
    SmallChestWeak = 42,
    GreatChest = 43,
    Skeleton = 50,
    MageEvil = 60,
    GreatMageEvil = 70,
    GreatTurtle = 80,
    GreatOrc = 90,
    Cactus = 100,
    Golem = 110,
    GreatGolem = 120,
}
