/*
 * Lists combat bonuses as tables of rows, each giving the trait a unit must have, the amount and
 * the upgrade that grants it. The tables hold no formulas: whoever computes a stat picks the
 * tables for it and combines them. Which table a row stands in therefore matters as much as its
 * amount, since moving it changes what it adds to and what it multiplies.
 */
using static Hearthwall.Game.UnitTraits;
using static Hearthwall.Game.UpgradeType;

namespace Hearthwall.Game;

/// <summary>
/// What each upgrade adds in combat. A flat bonus adds to the card's value; the shares of one table add up, and
/// separate tables multiply.
/// </summary>
public static class CombatStats
{
    /// <summary>
    /// With one level each of the 0.15 and 0.3 rows, a building gets a share of 0.45. The trait
    /// decides who benefits, not the upgrade's name: the stone wall row covers every StoneBuilding.
    /// </summary>
    public static readonly UpgradeSum HealthShare = new(
        (CivilBuilding, 0.25f, BuildingAddHealth25),
        (WoodWall, 0.25f, WoodWallAddHealth25),
        (StoneBuilding, 0.25f, StoneWallAddHealth25),
        (WoodTower, 0.25f, WoodTowerAddHealth25),
        (ManAtArms, 0.15f, AddHealth15ManAtArms),
        (ManAtArms, 0.3f, AddHealth30ManAtArms),
        (ManAtArms, 0.5f, AddHealth50ManAtArms),
        (ManAtArms, 1, AddHealth100ManAtArms),
        (Hero, 0.5f, HeroAddHealth50),
        (Soldier, 0.5f, SoldierAddHealth50),
        (Building, 0.15f, BuildingAddHealth15),
        (Building, 0.3f, BuildingAddHealth30),
        (Building, 0.5f, BuildingAddHealth50),
        (Building, 1, BuildingAddHealth100));

    /// <summary>
    /// Kept apart from the table above so that it multiplies: a building with a share of 0.45 there
    /// and 0.25 here ends at 1.45 × 1.25, or 1.8125 times its health, where a single table would
    /// give 1.7.
    /// </summary>
    public static readonly UpgradeSum LastingHealthShare = new(
        (Fighter, 0.25f, AddUnitHealth25Permanent),
        (Building, 0.25f, AddBuildingHealth25Permanent),
        (Enemy, 0.01f, EnemyAddHealth1));

    /// <summary>
    /// Points of attack, not shares, so 10 here means ten points. The rows for Anyone do not narrow
    /// by trait, even where the upgrade's name speaks of buildings or soldiers.
    /// </summary>
    public static readonly UpgradeSum FlatAttack = new(
        (Anyone, 1, BuildingAddAtk1),
        (Anyone, 1, SoldierAddAtk1),
        (Hero, 1, HeroAddAtk1),
        (WarhammerMan, 1, SoldierAddAtk1WarhammerMan),
        (Spearman, 1, SoldierAddAtk1Spearman),
        (Anyone, 10, CanonAtk10),
        (Anyone, 10, Springald));

    /// <summary>
    /// One level of all four steps for a kind adds up to 1.95, so its attack is multiplied by 2.95.
    /// Spearman and WarhammerMan have no row here; their steps raise attack speed instead.
    /// </summary>
    public static readonly UpgradeSum AttackShare = new(
        (GreatSwordsman, 0.15f, AddAtk15GreatSwordsman),
        (GreatSwordsman, 0.3f, AddAtk30GreatSwordsman),
        (GreatSwordsman, 0.5f, AddAtk50GreatSwordsman),
        (GreatSwordsman, 1, AddAtk100GreatSwordsman),
        (Archer, 0.15f, AddAtk15Archer),
        (Archer, 0.3f, AddAtk30Archer),
        (Archer, 0.5f, AddAtk50Archer),
        (Archer, 1, AddAtk100Archer),
        (Crossbowman, 0.15f, AddAtk15Crossbowman),
        (Crossbowman, 0.3f, AddAtk30Crossbowman),
        (Crossbowman, 0.5f, AddAtk50Crossbowman),
        (Crossbowman, 1, AddAtk100Crossbowman),
        (Building, 0.15f, BuildingAddAtk15),
        (Building, 0.3f, BuildingAddAtk30),
        (Building, 0.5f, BuildingAddAtk50),
        (Building, 1, BuildingAddAtk100));

    public static readonly UpgradeSum LastingAttackShare = new(
        (Fighter, 0.25f, AddUnitAtk25Permanent),
        (Building, 0.25f, AddBuildingAtk25Permanent),
        (Enemy, 0.01f, EnemyAddAtk1));

    /// <summary>
    /// Points again, and not equal ones: stone buildings get 2 where the other rows give 1.
    /// </summary>
    public static readonly UpgradeSum FlatDefence = new(
        (Anyone, 1, Add1Def),
        (Anyone, 1, SoldierAddDef1),
        (Hero, 1, HeroAddDef1),
        (CivilBuilding, 1, BuildingAddDef1),
        (WoodWall, 1, WoodWallAddDef1),
        (StoneBuilding, 2, StoneWallAddDef2),
        (WoodTower, 1, WoodTowerAddDef1),
        (ManAtArms, 1, SoldierAddDef1ManAtArms));

    /// <summary>
    /// The amounts are positive although they stand for a loss, so they have to be subtracted. One
    /// level of each comes to 0.85, which leaves 0.15 of the defence.
    /// </summary>
    public static readonly UpgradeSum LostDefenceShare = new(
        (Enemy, 0.1f, ReduceEnemyDef10),
        (Enemy, 0.25f, ReduceEnemyDef25),
        (Enemy, 0.5f, ReduceEnemyDef50));

    public static readonly UpgradeSum LastingDefenceShare = new(
        (Fighter, 0.25f, AddUnitDef25Permanent),
        (Building, 0.25f, AddBuildingDef25Permanent),
        (Enemy, 0.01f, EnemyAddDef1));

    /// <summary>
    /// A head count, not a share: one level of both rows gives 3.
    /// </summary>
    public static readonly UpgradeSum Shooters = new(
        (Anyone, 2, Arrowslits),
        (Anyone, 1, Canon));

    public static readonly UpgradeSum BuildingAttackSpeed = new(
        (Anyone, 0.25f, BuildingAddAtkSpeed25),
        (Anyone, 0.5f, CanonAtkSpeed50));

    /// <summary>
    /// Rows of different scope add up as well. A WarhammerMan with one level of the general row and
    /// of his own four has 0.15 + 1.95, a share of 2.1.
    /// </summary>
    public static readonly UpgradeSum AttackSpeed = new(
        (Anyone, 0.15f, SoldierAddAtkSpeed15),
        (Hero, 0.15f, HeroAddAtkSpeed15),
        (GreatSwordsman, 0.15f, SoldierAddAtkSpeed15GreatSwordsman),
        (Archer, 0.15f, SoldierAddAtkSpeed15Archer),
        (Crossbowman, 0.15f, SoldierAddAtkSpeed15Crossbowman),
        (WarhammerMan, 0.15f, AddAtkSpeed15WarhammerMan),
        (WarhammerMan, 0.3f, AddAtkSpeed30WarhammerMan),
        (WarhammerMan, 0.5f, AddAtkSpeed50WarhammerMan),
        (WarhammerMan, 1, AddAtkSpeed100WarhammerMan),
        (Spearman, 0.15f, AddAtkSpeed15Spearman),
        (Spearman, 0.3f, AddAtkSpeed30Spearman),
        (Spearman, 0.5f, AddAtkSpeed50Spearman),
        (Spearman, 1, AddAtkSpeed100Spearman),
        (Worker, 0.25f, WorkerAddAtkSpeed25));

    public static readonly UpgradeSum RangeShare = new(
        (Anyone, 0.1f, SoldierAddAtkRange10),
        (Anyone, 0.1f, BuildingAddAtkRange10),
        (Anyone, 0.1f, CanonAtkRange10));

    /// <summary>
    /// Whole shots, so the amounts must stay integers to make sense as a count.
    /// </summary>
    public static readonly UpgradeSum ExtraShots = new(
        (Archer, 1, BurstAtkNum1Archer),
        (Crossbowman, 1, BurstAtkNum1Crossbowman),
        (WoodTower, 1, BurstAtkNum1WoodTower),
        (StoneTower, 1, BurstAtkNum1StoneTower));

    /// <summary>
    /// Points of damage, as in the table below; read as a share, 3 would mean three hundred
    /// percent.
    /// </summary>
    public static readonly UpgradeSum ReflectedDamage = new(
        (Fighter, 3, ReflectDamage3Soldier),
        (Building, 3, ReflectDamage3Building));

    public static readonly UpgradeSum AdditionalDamage = new((Fighter, 3, AddictionalDamage3Soldier));

    /// <summary>Any level at all makes melee blows ignore defence.</summary>
    public static readonly UpgradeSum PiercingBlows = new((Fighter, 1, RealDamageForMelee));

    /// <summary>Any level at all makes shots ignore defence.</summary>
    public static readonly UpgradeSum PiercingShots = new(
        (Fighter | Building, 1, RealDamageForRanged),
        (Fighter | Building, 1, ArrowPoison));

    /// <summary>Percent of full health regained each second, even in the thick of a fight.</summary>
    public static readonly UpgradeSum Regeneration = new(
        (Fighter, 1, SoldierHeal1),
        (Fighter, 3, SoldierHeal3),
        (Fighter, 5, SoldierHeal5));
}
