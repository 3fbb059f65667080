namespace Hearthwall.Game;

/// <summary>The combat values, derived on every read so that a new upgrade counts at once.</summary>
public sealed partial class BattleFunction
{
    private const float HighGroundRangeShare = 0.15f;
    private const float SpringaldSlowdown = 4;
    private const float SplashPerUpgrade = 5;

    public float maxHP => data.maxHP * Factor(CombatStats.HealthShare) * Factor(CombatStats.LastingHealthShare);

    public float nowHP => maxHP - getDamageSum;

    /// <summary>Upgrades only add health, so the common case of a light wound needs no look at them.</summary>
    public bool isDead => thisUnit.isDead || (getDamageSum >= data.maxHP && nowHP <= 0);

    public bool isAlive => !isDead && !thisUnit.isPreviewing;

    public bool isAttackable => isAlive && !thisUnit.isPlacing;

    public float atk => (data.atk + Bonus(CombatStats.FlatAttack))
        * Factor(CombatStats.AttackShare)
        * Factor(CombatStats.LastingAttackShare);

    public float def => MathF.Max(
        0,
        (data.def + Bonus(CombatStats.FlatDefence))
        * (1 - Bonus(CombatStats.LostDefenceShare))
        * Factor(CombatStats.LastingDefenceShare));

    /// <summary>The shooters that a building has without a garrison.</summary>
    public int selfAtkUnit => data.selfAtkUnit + (int)Bonus(CombatStats.Shooters);

    /// <summary>Seconds between attacks; 0 for a building with nobody to shoot.</summary>
    public float atkCD => thisUnit.isBuilding
        ? BuildingCooldown(thisUnit.thisBuFun)
        : data.atkCD / Factor(CombatStats.AttackSpeed);

    public float atkRange =>
        data.atkRange * (Factor(CombatStats.RangeShare) + (thisUnit.isAtPlace ? HighGroundRangeShare : 0));

    /// <summary>Shots per attack; a fraction is the chance of one more.</summary>
    public float burstAtkNum => data.burstAtkNum + Bonus(CombatStats.ExtraShots);

    public float reflectDamage => data.reflectDamage + Bonus(CombatStats.ReflectedDamage);

    public float addictionalDamage => Bonus(CombatStats.AdditionalDamage);

    public float bulletRange => team == UnitTeamType.Player && !data.isMelee
        ? data.bulletRange + SplashOf(UpgradeType.BulletRangeForRanged) + SplashOf(UpgradeType.ArrowExplosion)
        : data.bulletRange;

    public bool isRealDamage =>
        data.isRealDamage || Bonus(data.isMelee ? CombatStats.PiercingBlows : CombatStats.PiercingShots) > 0;

    public int LevelOf(UpgradeType type) => thisUnit.GetUpgradeLevel(type);

    private float Bonus(UpgradeSum upgrades) => upgrades.Sum(thisUnit);

    private float Factor(UpgradeSum shares) => 1 + shares.Sum(thisUnit);

    private float SplashOf(UpgradeType type) => LevelOf(type) > 0 ? SplashPerUpgrade : 0;

    private float BuildingCooldown(BuildingFunction building)
    {
        var shooters = building.stationedUnits.Count + selfAtkUnit;
        if (shooters == 0)
        {
            return 0;
        }

        var slowdown = LevelOf(UpgradeType.Springald) > 0 ? SpringaldSlowdown : 1;
        return data.atkCD / shooters * slowdown / Factor(CombatStats.BuildingAttackSpeed);
    }
}
