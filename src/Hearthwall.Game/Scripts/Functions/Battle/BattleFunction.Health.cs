/*
 * Keeps a unit's wounds as one running sum, from which nowHP is derived. OnHit works out the
 * damage from the striker's values, may reflect some back, adds to the sum and calls Perish when
 * no health is left. SelfHealing finds a rate and hands one frame's share of it to GetHeal, which
 * lowers the sum. Each write to the sum also rouses a unit that has left the frame loop.
 */
namespace Hearthwall.Game;

/// <summary>Taking hits and healing.</summary>
public sealed partial class BattleFunction
{
    private const float BigDamageFrom = 10;

    /// <summary>Health is kept as damage taken, so that a health upgrade also raises what is left.</summary>
    public float getDamageSum { get; set => SetAndRouse(ref field, value); }
    public float lastGetDamageTime;

    /// <summary>Percent of full health regained each second once the unit has been left in peace.</summary>
    public float selfHealingSpeed = 1.3f;
    /// <summary>
    /// Seconds that must pass since the last hit before selfHealingSpeed counts.
    /// </summary>
    public float selfHealingTimeTh = 20;
    public bool isHealing;
    public Entity? healingVFX;

    private float Radius => GameTool.GetGameObjectRadius(Entity);

    public void OnHit(BattleFunction hitSource, bool isReflectHit)
    {
        // A reflected hit ignores defence. A direct one does at least 1, so an attack of 8 against
        // a defence of 12 still wounds.
        var damage = isReflectHit
            ? hitSource.reflectDamage
            : MathF.Max(hitSource.atk - (hitSource.isRealDamage ? 0 : def), 1);
        // A reflected hit is not reflected again, or two such fighters would call each other
        // without end.
        if (!isReflectHit && reflectDamage != 0)
        {
            hitSource.OnHit(this, isReflectHit: true);
        }

        if (battleState == BattleState.Die)
        {
            return;
        }

        // Added after defence and the minimum of 1, so armour does not lessen it; reflected hits
        // carry it too.
        damage += hitSource.addictionalDamage;
        atkingSelfEnemy = hitSource;
        getDamageSum += damage;
        lastGetDamageTime = Clock.Now;
        ShowHit(damage);

        if (thisUnit.unitType == CardType.Worker && !Game.isAlert && !Game.isInvading)
        {
            Game.AutoAlert();
        }

        if (nowHP <= 0)
        {
            Perish();
        }
    }

    public void GetHeal(float amount)
    {
        if (battleState != BattleState.Die)
        {
            // Stops at 0, so surplus healing is not stored against later hits.
            getDamageSum = MathF.Max(getDamageSum - amount, 0);
        }
    }

    public void SelfHealing()
    {
        var percentPerSecond = HealingRate();
        // IsAtEase waits for this flag to clear, so a healed unit gets one more pass here, which
        // turns the glow off before it rests.
        isHealing = percentPerSecond != 0;
        if (isHealing)
        {
            // With a maxHP of 200 and a rate of 1.3, this gives 2.6 health a second.
            GetHeal(maxHP * percentPerSecond / 100 * Clock.Delta);
            healingVFX = healingVFX.OrNull() ?? Vfx.On(Vfx.HealingGlow, Entity, Radius);
        }

        Vfx.SetPlaying(healingVFX, isHealing);
    }

    private float HealingRate()
    {
        var canHeal = thisUnit.unitType
            is CardType.Hero or CardType.Soldier or CardType.Worker or CardType.BuildingInstance;
        if (!canHeal || getDamageSum <= 0 || isDead)
        {
            return 0;
        }

        var isRested = Clock.Now - lastGetDamageTime > selfHealingTimeTh;
        // The regeneration bonus counts even right after a hit; only the unit's own speed waits
        // for rest.
        return (isRested ? selfHealingSpeed : 0) + Bonus(CombatStats.Regeneration);
    }

    private void ShowHit(float damage)
    {
        var spark = Vfx.On(Vfx.HitSpark, Entity, Radius / 2);
        if (thisUnit.isBuilding)
        {
            thisUnit.thisBuFun.Bounce();
        }
        else
        {
            // The two steps add up: a size of 30 becomes 15 and then 7.5, while one of 15 is
            // halved once.
            HalveIfLargerThan(spark, 20);
            HalveIfLargerThan(spark, 10);
        }

        ShowDamageNumber(damage);
    }

    private static void HalveIfLargerThan(Entity effect, float size)
    {
        if (effect.WorldScale.Z > size)
        {
            effect.LocalScale /= 2;
        }
    }

    private void ShowDamageNumber(float damage)
    {
        var path = damage < BigDamageFrom ? Vfx.SmallDamage : Vfx.BigDamage;
        var number = GameTool.InstantiateGameObjectByPath(path, thisUnit.unitCanvasCon!.DamageNumRoot);
        number.LocalPosition = new Vector3(Rand.Range(-0.5f, 0.5f), Rand.Range(-0.5f, 0.5f), 0);

        var text = number.Require<DamageShower>().damageText;
        // The cast drops the fraction: 9.7 shows as 9, in the small style, since the big one
        // starts at 10.
        text.Text = ((int)damage).ToString();
        if (team == UnitTeamType.Player)
        {
            text.Color = new Color(1, 0, 0, 1);
        }
    }
}
