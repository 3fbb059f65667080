/*
 * Turns the present state of the town into one ordered stream of wishes. Wishes() chains five
 * phases of steps, and SteadyPlayer.Govern drops the wishes that are resting and hands the others
 * to Steward. No progress is stored: the step methods read Town afresh and yield nothing once
 * their target is met, so each pass starts again from the top. Targets are totals, so a later step
 * for the same kind raises the earlier number and does not add to it.
 */
using static Hearthwall.Game.BuildingType;
using static Hearthwall.Game.UpgradeType;
using Step = System.Collections.Generic.IEnumerable<Hearthwall.Playtest.Players.Wish>;

namespace Hearthwall.Playtest.Players;

/// <summary>
/// What the steady player wants, most urgent first. Each step names a state to reach and wishes for what is missing
/// from it, so losses are made good in the same order, and steps that are still locked come to nothing.
/// </summary>
public static partial class TownPlan
{
    /// <summary>
    /// Four of the phases are iterators, which run only as far as the reader pulls, so a step is
    /// checked against the town when it is reached. Venture picks its branch at once.
    /// </summary>
    public static Step Wishes() =>
        Opening().Concat(Industry()).Concat(Venture()).Concat(Ironwork()).Concat(Luxuries()).SelectMany(step => step);

    private static IEnumerable<Step> Opening()
    {
        yield return Workers(5);
        yield return Buildings(WoodTower, 1);
        // At a population capacity of 16 the target is 6 + (16 - 10) / 3 = 8. A rise in capacity
        // reopens this step ahead of those below.
        yield return Workers(WorkerShare);
        yield return Buildings(Barracks, 1);
        yield return Squads(1);
        yield return Buildings(WoodTower, 2);
        yield return Squads(2);
        // Takes the first two entries of Chunks, (0,0,0) and (1,0,0), and wishes for the first not
        // yet owned.
        yield return Land(2);
        yield return Buildings(BuildingType.Warehouse, 1);
        yield return Upgrades(BuildingType.Warehouse, 1, CollectSpeedTree, CollectSpeedRock, CollectSpeedBush);
        yield return Buildings(House5, 1);
        yield return Upgrades(House5, 1, WorkerAddMoveSpeed25, WorkerAddAtkSpeed25);
    }

    private static IEnumerable<Step> Industry()
    {
        yield return Buildings(WoodWorkshop, 1);
        yield return Buildings(WoodTower, 3);
        // Squads evens out the two types, so from none it asks for warrior, slinger, warrior,
        // slinger, one wish at a time.
        yield return Squads(4);
        yield return Recruits();
        yield return Conversions();
        yield return Upgrades(WoodWorkshop, 1, ProduceSpeed, ProduceWorksiteNum);
        yield return Land(3);
        yield return Upgrades(WoodTower, 1, Arrowslits);
        yield return Buildings(StoneWorkshop, 1);
        yield return Buildings(WoodTower, 5);
        yield return Upgrades(Barracks, 1, SoldierAddHealth50);
        yield return Hero(1, HeroAddHealth50, HeroAddAtkSpeed15);
        yield return Buildings(Farm, 1);
        yield return Upgrades(Farm, 1, PlantCorn);
        yield return Upgrades(TownCenter, 1, Arrowslits, BuildingAddHealth25);
        yield return Buildings(LargeWarehouse, 1);
        yield return Upgrades(LargeWarehouse, 1, WorkerBagBigger);
        yield return Buildings(TextileWorkshop, 1);
    }

    /// <summary>No town has time for everything, so each level tries one of the sidelines early.</summary>
    private static IEnumerable<Step> Venture() => (Game.currentDifficultyID % 4) switch
    {
        0 => [Buildings(Pasture, 1), Upgrades(Pasture, 1, BreedPig), Buildings(GoldWorkshop, 1)],
        1 => [Buildings(Market, 1), Trades()],
        2 => [Buildings(TownCenter, 2), Upgrades(WoodTower, 2, Springald)],
        _ => Rampart(),
    };

    private static IEnumerable<Step> Rampart() =>
    [
        Buildings(StoneTower, 1), Upgrades(StoneTower, 1, Canon), Buildings(StoneWall, 1), Buildings(StoneWallGate, 1),
        Buildings(StoneWall, 2), Buildings(StoneTower, 2),
    ];

    private static IEnumerable<Step> Ironwork()
    {
        yield return Buildings(CharcoalKiln, 1);
        yield return Buildings(Forge, 1);
        yield return Buildings(Blacksmith, 1);
        yield return Upgrades(Forge, 1, ProduceSpeed);
        // Yields nothing until some squad has no plain warriors or slingers left, so it depends on
        // Conversions in Industry.
        yield return Army(1, UpgradeType.IronEquipment, SoldierAddAtkSpeed15);
        yield return Upgrades(WoodTower, 1, BuildingAddAtk1, WoodTowerAddHealth25, BuildingAddAtkRange10);
        yield return Upgrades(StoneWorkshop, 1, ProduceSpeed);
        yield return Buildings(StrongHold, 1);
        yield return Upgrades(StrongHold, 1, Arrowslits, BuildingAddAtkSpeed25, ArrowPoison, ArrowExplosion);
        yield return Buildings(WoodWallGate, 1);
        yield return Buildings(WoodWall, 2);
        yield return Land(5);
        yield return Upgrades(Forge, 1, ProduceWorksiteNum);
        yield return Upgrades(Blacksmith, 1, BlackSmithII, ProduceSpeed);
        yield return Army(1, UpgradeType.SteelEquipment, SoldierAddAtk1, SoldierAddDef1);
        yield return Buildings(WoodTower, 7);
        yield return Upgrades(WoodTower, 1, ArrowPoison);
        // Flattened because a step is a plain run of wishes. Where Venture has already raised the
        // rampart, this adds nothing.
        yield return Rampart().SelectMany(step => step);
    }

    private static IEnumerable<Step> Luxuries()
    {
        yield return Land(6);
        yield return Buildings(Pasture, 1);
        yield return Upgrades(Pasture, 1, BreedPig);
        yield return Buildings(GoldWorkshop, 1);
        yield return Upgrades(GoldWorkshop, 1, GoldWorkshopII);
        yield return Army(1, UpgradeType.GoldEquipment, ArrowPoison, ArrowExplosion);
        yield return Upgrades(TextileWorkshop, 1, TextileWorkshopII);
        yield return Upgrades(Barracks, 2, SoldierAddHealth50, SoldierAddDef1ManAtArms, SoldierAddAtkSpeed15Archer);
        // Each upgrade goes to the first squad below the level: with squads at 3, 1 and 0, the
        // second is served and the third waits.
        yield return Army(3, SoldierAddAtkSpeed15, SoldierAddAtk1, SoldierAddDef1);
        yield return Upgrades(WoodTower, 2, BuildingAddAtk1, WoodTowerAddHealth25, WoodTowerAddDef1, ArrowExplosion);
        yield return Upgrades(StoneTower, 2, CanonAtk10, CanonAtkSpeed50, StoneWallAddHealth25);
        yield return Hero(3, HeroAddHealth50, HeroAddAtkSpeed15, HeroAddAtk1, HeroAddDef1);
        // With seven towers standing this asks for one more at a time, and only while the card is
        // in hand.
        yield return Buildings(WoodTower, 10);
    }
}
