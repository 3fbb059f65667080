/*
 * Tells soldiers apart by explicit numbers, with None as the default value.
 */
namespace Hearthwall.Game;

/// <summary>The kinds of soldier.</summary>
public enum SoldierType
{
    None = 0,
    Warrior = 1,
    Slinger = 2,
    Archer = 10,
    ManAtArms = 20,
    WarhammerMan = 30,
    Spearman = 40,
    GreatSwordsman = 50,
    Crossbowman = 60,
}
