/*
 * Carries an attack from SetIsAttack to the shots and on to the next order. With an animator,
 * SetIsAttack only passes the flag on; without one it starts VirtualAttackLoop, which calls
 * OnSelfAttackFrame halfway through each cooldown and OnAttackAnimationEnd at its end. The first
 * fires a burst through AtkImp, and the second either lets the cycle go on or sends the unit back
 * to its earlier order.
 */
namespace Hearthwall.Game;

/// <summary>The attack cycle: timed by the animation's events, or by a routine for what has no animator.</summary>
public sealed partial class BattleFunction
{
    private const float BurstInterval = 0.1f;
    private const float WiderExplosion = 1.3f;

    public bool isAttack;
    public bool isVirtualAttacking;
    public Routine? VirtualAttackLoopIns;

    public void SetIsAttack(bool value)
    {
        if (value == isAttack)
        {
            return;
        }

        isAttack = value;
        if (anim is { } animator)
        {
            animator.SetBool(AnimatorParameters.IsAttacking, value);
        }
        else if (!value)
        {
            VirtualAttackLoopIns?.Stop();
            // The loop does not clear this flag itself; left set, it would keep the next attack
            // from starting a loop.
            isVirtualAttacking = false;
            OnAttackAnimationEnd();
        }
        else if (!isVirtualAttacking)
        {
            VirtualAttackLoopIns = StartRoutine(VirtualAttackLoop());
        }
    }

    public void OnSelfAttackFrame()
    {
        if (!isAttack)
        {
            return;
        }

        // The foe may have moved since the swing began. A missing detector yields null, which also
        // counts as out of reach.
        if (data.isMelee && atkRangeDetector?.HasInRange(target) != true)
        {
            thisUnit.RedoCurrentAction();
        }
        else
        {
            StartRoutine(BurstAtkImp());
        }
    }

    public void OnAttackAnimationEnd()
    {
        if (battleState != BattleState.Attack
            || (CanBeStruck(target) && Vector3.Distance(Position, target.Position) <= Reach))
        {
            return;
        }

        // Without an animator, SetIsAttack(false) also leads here with isAttack already cleared,
        // and the test keeps the attack from being stopped twice.
        if (isAttack)
        {
            StopAttack();
        }

        ResumePreviousOrder();
    }

    /// <summary>Fires one shot. Even a melee blow is a projectile, one that arrives at once.</summary>
    public void AtkImp()
    {
        var kind = LevelOf(UpgradeType.Springald) > 0 ? BulletType.Bolt : data.bulletType;
        if (kind is BulletType.Melee or BulletType.Arcane or BulletType.Impact)
        {
            bulletLaunchPos = Entity;
        }

        var shot = GameTool.InstantiateGameObjectByPath(Prefabs.Of(kind));
        shot.Position = (bulletLaunchPos ?? Entity).Position;

        var bullet = shot.Require<Bullet>();
        bullet.bulletType = kind;
        bullet.hitSource = this;
        bullet.hitTarget = target;
        bullet.speed = data.bulletSpeed;
        bullet.angle = data.bulletAngle;
        bullet.SetRange(bulletRange * (LevelOf(UpgradeType.CanonExplosionRange30) > 0 ? WiderExplosion : 1));
    }

    public IEnumerator<Wait> VirtualAttackLoop()
    {
        isVirtualAttacking = true;
        yield return Wait.Frame;

        while (isAttack)
        {
            // Read once a round, so both halves match and a new upgrade or garrison counts from
            // the next round.
            var cooldown = atkCD;
            // Zero means a building with no shooters; going on would attack with no pause between
            // rounds.
            if (cooldown == 0)
            {
                StopAttack();
                yield break;
            }

            yield return Wait.Seconds(cooldown / 2);
            OnSelfAttackFrame();
            yield return Wait.Seconds(cooldown / 2);
            OnAttackAnimationEnd();
        }
    }

    public IEnumerator<Wait> BurstAtkImp()
    {
        // With burstAtkNum at 2.3, the loop fires two shots and leaves a 0.3 chance of a third.
        // With exactly 2, it fires one and leaves 1, so the second is certain.
        var fired = 0;
        while (burstAtkNum - 1 > fired)
        {
            fired++;
            AtkImp();
            yield return Wait.Seconds(data.isMelee ? 0 : BurstInterval);
        }

        var chanceOfLastShot = burstAtkNum - fired;
        if (chanceOfLastShot >= 1 || GameTool.Chance(chanceOfLastShot))
        {
            AtkImp();
        }
    }
}
