/*
 * Carries one blow or shot from launch to damage. Bullet type, source and target must be set
 * before the first update, because that update launches it: instant types arrive at once, and the
 * rest fly in a routine that ends in the same arrival step. Meanwhile trigger contacts keep a list
 * of the foes inside the area, which arrival reads to deal its hits. Arrival then destroys the
 * entity, so it ends the life of the bullet.
 */
namespace Hearthwall.Game;

/// <summary>One shot or blow on its way. It hits its target and every other foe in its area when it arrives.</summary>
public sealed class Bullet : Component
{
    private const float SteepestTilt = 75;

    public BulletType bulletType;
    public BattleFunction? hitSource;
    public BattleFunction? hitTarget;
    public float speed = 15;

    /// <summary>How many degrees above the line to its target an arcing shot leaves.</summary>
    public float angle = 60;
    /// <summary>
    /// Distance in world units at which the flight counts as finished; the last gap is closed by a
    /// jump.
    /// </summary>
    public float min_distance = 0.5f;
    public float distanceToTarget;
    public bool move_flag = true;
    public List<BattleFunction> enemyInRange = [];
    public Vector3 latestTargetPos;
    public bool isFirstFrame = true;

    /// <summary>The two ends of the flight, taken at launch.</summary>
    public Entity m_trans = null!;
    public Entity? target_trans;

    private CapsuleCollider Area => field ??= Entity.Require<CapsuleCollider>();

    /// <summary>
    /// The division cancels the entity's own scale, so a range of 3 on a bullet scaled to 0.5 gives
    /// a radius of 6.
    /// </summary>
    public void SetRange(float newRange)
    {
        Area.Radius = newRange / Entity.WorldScale.Z;

        // Most shots have no area, and need not trouble the physics.
        Area.Enabled = newRange > 0;
    }

    /// <summary>
    /// Without a source there is no team to compare, so nothing counts as a foe.
    /// </summary>
    public bool CheckCollider(Collider other) =>
        other.Get<BattleFunction>() is { } fighter && hitSource.Exists() && fighter.team != hitSource.team;

    /// <summary>
    /// Damage needs a shooter that is still alive, so a shot whose shooter died in flight shows its
    /// impact but hurts nobody.
    /// </summary>
    public void OnArrive()
    {
        if (hitSource.Exists() && hitSource.isAlive)
        {
            HitEveryoneInArea(hitSource);
        }

        if (hitTarget.Exists())
        {
            ShowImpact(hitTarget.Position);
        }

        Entity.Destroy();
    }

    protected override void OnUpdate()
    {
        if (isFirstFrame)
        {
            isFirstFrame = false;
            Launch();
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (CheckCollider(other))
        {
            enemyInRange.AddUnique(other.Get<BattleFunction>()!);
        }
    }

    /// <summary>
    /// No team check is needed here, since removing a fighter that was not listed does nothing.
    /// </summary>
    protected override void OnTriggerExit(Collider other)
    {
        if (other.Get<BattleFunction>() is { } fighter)
        {
            enemyInRange.Remove(fighter);
        }
    }

    private void Launch()
    {
        switch (bulletType)
        {
            case BulletType.Melee or BulletType.Arcane or BulletType.Impact:
                PlayLaunchSound();
                OnArrive();
                break;
            case BulletType.None or BulletType.NoBullet:
                break;
            // Order matters: the cases above have already taken the instant types, which may go
            // off without a target. A flight needs one to aim at.
            case var _ when !hitTarget.Exists():
                Entity.Destroy();
                break;
            default:
                (m_trans, target_trans) = (Entity, hitTarget.Entity);
                // Overwritten each frame while the target exists. If it is destroyed, the shot
                // flies on to the last place it was seen.
                latestTargetPos = target_trans.Position;
                distanceToTarget = Vector3.Distance(Position, latestTargetPos);
                StartRoutine(bulletType == BulletType.Bolt ? Straight() : Parabola());
                PlayLaunchSound();
                break;
        }
    }

    public IEnumerator<Wait> Parabola() => Fly(angle);

    public IEnumerator<Wait> Straight() => Fly(0);

    private IEnumerator<Wait> Fly(float launchTilt)
    {
        while (move_flag)
        {
            if (target_trans.Exists())
            {
                latestTargetPos = target_trans.Position;
            }

            var remaining = Vector3.Distance(Position, latestTargetPos);
            move_flag = remaining >= min_distance;
            // At zero distance there is no direction to face, and a flight that also began at zero
            // would divide zero by zero. With an angle of 60 and 20 units at launch, the tilt is
            // 60 at first and 30 with 10 units left.
            if (remaining > 0)
            {
                // The tilt fades with the distance left, which bends the flight into an arc.
                var tilt = launchTilt * MathF.Min(remaining / distanceToTarget, 1);
                m_trans.LookAt(latestTargetPos);
                m_trans.Rotate(-Math.Clamp(tilt, -SteepestTilt, SteepestTilt), 0, 0);
                // Capped at the distance left, so a long frame cannot overshoot: at speed 15 a
                // frame of 0.1 seconds moves 1.5 units, or less when the target is nearer.
                m_trans.Position += m_trans.Forward * MathF.Min(speed * Clock.Delta, remaining);
            }

            yield return Wait.Frame;
        }

        m_trans.Position = latestTargetPos;
        OnArrive();
    }

    private void HitEveryoneInArea(BattleFunction shooter)
    {
        // A shot outruns the physics steps, so its contacts are those of some point along the way.
        if (Area.Enabled)
        {
            PhysicsWorld.Refresh(Area);
        }

        // The target is hit even if the area is off or no contact was reported; adding it uniquely
        // keeps it from being hit twice.
        if (hitTarget is not null)
        {
            enemyInRange.AddUnique(hitTarget);
        }

        // Walks a copy, because a change to the list during the loop would make its enumerator
        // throw.
        foreach (var victim in enemyInRange.ToArray())
        {
            if (victim.Exists() && victim.isAttackable)
            {
                victim.OnHit(shooter, isReflectHit: false);
            }
        }
    }

    private void ShowImpact(Vector3 position)
    {
        switch (bulletType)
        {
            case BulletType.Arcane:
                Vfx.At(Vfx.LightningStrike, position);
                break;
            case BulletType.Impact:
                Vfx.At(Vfx.Explosion, position);
                break;
            case BulletType.Canon:
                Vfx.At(Vfx.CanonExplosion, position);
                Vfx.SoundAt(SfxType.CanonHit, position);
                break;
        }
    }

    private void PlayLaunchSound()
    {
        if (!hitSource.Exists())
        {
            return;
        }

        var sound = bulletType switch
        {
            BulletType.Melee => BlowSound(hitSource.data),
            BulletType.Canon => SfxType.CanonShoot,
            BulletType.Bolt => SfxType.BallistaShoot,
            BulletType.Arcane => SfxType.ArcaneHit,
            BulletType.Impact => SfxType.ImpactHitGreat,
            _ => SfxType.ArrowShoot,
        };
        // Played by the shooter and not by the bullet, which may be destroyed right after.
        hitSource.thisUnit.thisSfx?.Play(sound, true);
    }

    /// <summary>
    /// The first match wins, so the orc types must come before the general enemy case to keep their
    /// heavier sound.
    /// </summary>
    private static SfxType BlowSound(CardDataVesk striker) => striker switch
    {
        { enemyType: EnemyType.Orc or EnemyType.GreatOrc } => SfxType.HeavyImpactHit,
        { card_type: CardType.Enemy } => SfxType.ImpactHit,
        { soldierType: SoldierType.WarhammerMan } => SfxType.HammerHit,
        _ => SfxType.SwordHit,
    };
}
