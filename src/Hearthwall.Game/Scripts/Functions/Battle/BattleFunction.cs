using System.Diagnostics.CodeAnalysis;

namespace Hearthwall.Game;

/// <summary>The combat side of everything that can be hurt or can fight. This file holds its state and its frame.</summary>
public sealed partial class BattleFunction : Component
{
    private const float WorkingStrikeRate = 0.5f;

    public Entity? bulletLaunchPos;
    public AtkRangeDetector? atkRangeDetector;
    public AlertRangeDetector? alertRangeDetector;

    /// <summary>The unit belongs to an invasion wave.</summary>
    public bool isAggressive
    {
        get;
        set
        {
            SetAndRouse(ref field, value);
            UnitController.watchChanges++;
        }
    }
    public bool isFirstFrame = true;
    public BattleState battleState = BattleState.Idle;

    /// <summary>The order to go back to when the fight is over.</summary>
    public ActionPack actionBeforeAttack;

    /// <summary>The fight was started by the combat step and not by an order.</summary>
    public bool isAutoAttacking;

    public BattleFunction? target;
    public BattleFunction? forceAtkTarget;

    /// <summary>The foe that last hit this unit or an ally nearby; for an invader, the building it is after.</summary>
    public BattleFunction? atkingSelfEnemy
    {
        get;
        set
        {
            FoesForgotten += field is not null && value is null ? 1 : 0;
            SetAndRouse(ref field, value);
        }
    }

    /// <summary>Grows whenever any fighter loses its foe. Until then, a call for help need not be repeated.</summary>
    public static int FoesForgotten { get; private set; }

    public UnitController? thisUnitIns;

    public UnitController thisUnit => thisUnitIns ??= Entity.Require<UnitController>();

    /// <summary>A trigger can meet a unit before it has started, so its card is made on demand.</summary>
    public CardDataVesk data
    {
        get
        {
            if (thisUnit.cardData is null)
            {
                thisUnit.GenCard();
            }

            return thisUnit.cardData!;
        }
    }

    public ActionPack currentAction => thisUnit.currentActionPack;

    public Animator? anim => thisUnit.anim;

    public UnitTeamType team => data?.team ?? UnitTeamType.None;

    public bool isBuilding => thisUnit.isBuilding;

    /// <summary>The radius of the attack trigger in world units.</summary>
    public float Reach => atkRangeDetector.Exists() ? GameTool.GetGameObjectRadius(atkRangeDetector.Entity) : 0;

    private static GameManager Game => GameManager.Instance;

    public void LookAt(Entity target, Entity? pivot = null) => (pivot ?? Entity).TurnToward(target.Position);

    public void StopAttack()
    {
        target = null;
        battleState = BattleState.Idle;
        SetIsAttack(false);
    }

    protected override void OnStart()
    {
        if (thisUnit.heroType == HeroType.DefaultHero || thisUnit.unitType == CardType.Worker)
        {
            anim?.SetFloat(AnimatorParameters.AttackSpeed, WorkingStrikeRate);
        }
    }

    protected override void OnUpdate()
    {
        if (thisUnit.isGroup || data is not { isVirtual: false })
        {
            return;
        }

        SelfHealing();
        ShowHealth();
        if (isFirstFrame)
        {
            SetUpDetectors();
        }

        if (!CanBeStruck(atkingSelfEnemy))
        {
            atkingSelfEnemy = null;
        }

        CallForHelp();
        if (data.CanAttack && !thisUnit.isPreviewing && !thisUnit.isDead)
        {
            Fight();
        }

        Ticking = !IsAtEase;
    }

    private static bool CanBeStruck([NotNullWhen(true)] BattleFunction? foe) => foe.Exists() && foe.isAttackable;

    private void ShowHealth()
    {
        if (getDamageSum != 0 || thisUnit.HasCanvas)
        {
            thisUnit.unitCanvasCon!.healthValueTarget = thisUnit.isDead ? 0 : getDamageSum == 0 ? 1 : nowHP / maxHP;
        }
    }

    private void SetUpDetectors()
    {
        isFirstFrame = false;
        atkRangeDetector?.SetRange(data.atkRange);
        alertRangeDetector?.SetRange(data.alertRange);

        // A building that cannot fight keeps watch all the same, to call its neighbours when it is hit.
        if (!data.CanAttack && data.card_type != CardType.BuildingInstance)
        {
            atkRangeDetector?.Entity.Destroy();
            alertRangeDetector?.Entity.Destroy();
            (atkRangeDetector, alertRangeDetector) = (null, null);
        }
    }
}
