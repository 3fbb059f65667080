/*
 * Numbers squads independently of SoldierType: archers are 20 here but 10 there, so never cast
 * between them.
 */
namespace Hearthwall.Game;

/// <summary>The kinds of squad.</summary>
public enum UnitGroupType
{
    None = 0,
    Soldiers = 10,
    ArcherGroup = 20,
    ManAtArmsGroup = 30,
    WarhammerManGroup = 40,
    SpearmenGroup = 50,
    GreatSwordsmanGroup = 60,
    CrossbowmanGroup = 70,
    WarriorGroup = 80,
    SlingerGroup = 90,
}
