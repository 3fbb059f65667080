namespace Hearthwall.Game;

/// <summary>
/// The combat side of everything that can be hurt or can fight. This file holds its state and the step that
/// decides, every frame, whom to strike and whom to chase.
/// </summary>
public sealed partial class BattleFunction : Component
{
    private const float TurnRate = 5;
    private const float WorkingStrikeRate = 0.5f;

    public Entity? bulletLaunchPos;
    public AtkRangeDetector? atkRangeDetector;
    public AlertRangeDetector? alertRangeDetector;

    /// <summary>The unit belongs to an invasion wave.</summary>
    public bool isAggressive;
    public bool isFirstFrame = true;
    public BattleState battleState = BattleState.Idle;

    /// <summary>The order to go back to when the fight is over.</summary>
    public ActionPack actionBeforeAttack;

    /// <summary>The fight was started by the combat step and not by an order.</summary>
    public bool isAutoAttacking;

    public BattleFunction? target;
    public BattleFunction? preTarget;
    public BattleFunction? forceAtkTarget;
    public BattleFunction? nearEnemyInAlertRange;
    public BattleFunction? nearEnemyInAtkRange;

    /// <summary>The foe that last hit this unit or an ally nearby; for an invader, the building it is after.</summary>
    public BattleFunction? atkingSelfEnemy;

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

    /// <summary>Turns an object a little further toward a point, keeping it upright.</summary>
    public static void TurnToward(Entity pivot, Vector3 point)
    {
        Vector3 direction = (point - pivot.Position).Flat();
        if (!direction.IsNearlyZero())
        {
            pivot.Rotation = Rotations.Slerp(pivot.Rotation, Rotations.Look(direction), TurnRate * Clock.Delta);
        }
    }

    public void LookAt(Entity target, Entity? pivot = null) => TurnToward(pivot ?? Entity, target.Position);

    public UnitController? GetNearBuilding()
    {
        NearestSearch<UnitController> search = new(Position);
        foreach (UnitController unit in Game.units.Keys)
        {
            if (unit.Exists() && unit is { isBuilding: true, thisBattle.isAttackable: true })
            {
                search.Offer(unit, unit.Position);
            }
        }

        return search.Found;
    }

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
    }

    private static bool CanBeStruck(BattleFunction? foe) => foe.Exists() && foe.isAttackable;

    private void Fight()
    {
        bool isCalledToHelp = atkingSelfEnemy is not null;
        if (!thisUnit.isEnemy && !thisUnit.isStationing)
        {
            atkRangeDetector?.SetRange(atkRange);
        }

        isCalledToHelp |= TryJoinInvasionTarget();
        FaceTarget();

        nearEnemyInAtkRange = atkRangeDetector?.GetNearEnemyInAtkRange();
        nearEnemyInAlertRange = alertRangeDetector?.GetNearEnemyInAlertRange();
        EndFruitlessChase();
        StrikeFoeInReach();
        ChaseNoticedFoe(isCalledToHelp);
        DropFallenTarget();
        ReportEncounter();
    }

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

    private void CallForHelp()
    {
        if (atkingSelfEnemy is not null)
        {
            alertRangeDetector?.RallyAlliesAgainst(atkingSelfEnemy);
        }
    }

    /// <summary>An idle invader goes for the building that its whole wave is after.</summary>
    private bool TryJoinInvasionTarget()
    {
        if (battleState != BattleState.Idle || target.Exists() || !isAggressive || !thisUnit.isEnemy)
        {
            return false;
        }

        if (!CanBeStruck(Game.invadeAtkTarget.OrNull()?.thisBattle))
        {
            Game.invadeAtkTarget = GetNearBuilding();
        }

        if (Game.invadeAtkTarget is not { } building)
        {
            return false;
        }

        atkingSelfEnemy = building.thisBattle;
        thisUnit.Order(ActionType.Attack, building.Entity);
        return true;
    }

    private void FaceTarget()
    {
        if (battleState != BattleState.Attack || !target.Exists())
        {
            return;
        }

        if (!isBuilding)
        {
            LookAt(target.Entity);
        }
        else if (thisUnit.thisBuFun!.canon is { IsActive: true } canon)
        {
            LookAt(target.Entity, canon);
        }
    }

    private void EndFruitlessChase()
    {
        if (isAutoAttacking && battleState == BattleState.AttackMove && nearEnemyInAlertRange is null)
        {
            StopAttack();
            ResumePreviousOrder();
        }
    }

    private void StrikeFoeInReach()
    {
        if (nearEnemyInAtkRange is null)
        {
            return;
        }

        ActionType order = thisUnit.actionType;
        bool isForced = forceAtkTarget != target && atkRangeDetector!.HasInRange(forceAtkTarget);
        bool isFree = battleState is BattleState.Idle or BattleState.AttackMove;
        if (!isForced && !(isFree && UnitController.IsActionAllowAttack(order)))
        {
            return;
        }

        if (order is not (ActionType.AttackMove or ActionType.ForceAttack))
        {
            actionBeforeAttack = currentAction;
        }

        if (!thisUnit.isPlacing)
        {
            thisUnit.DropOrder();
        }

        thisUnit.thisNav?.StopMove();
        SetIsAttack(true);
        battleState = BattleState.Attack;
        target = isForced ? forceAtkTarget : nearEnemyInAtkRange;
        isAutoAttacking = true;
    }

    private void ChaseNoticedFoe(bool isCalledToHelp)
    {
        BattleFunction? foe = isCalledToHelp && atkingSelfEnemy.Exists() ? atkingSelfEnemy : nearEnemyInAlertRange;
        ActionType order = thisUnit.actionType;

        // A soldier posted on a wall waits there for its foes; a chase would take it down the ladder for good.
        bool isPosted = thisUnit.isPlacing || thisUnit.isAtPlace;
        if (foe is null || battleState != BattleState.Idle || isPosted || !UnitController.IsActionAllowAlert(order))
        {
            return;
        }

        if (order != ActionType.Attack)
        {
            actionBeforeAttack = currentAction;
        }

        thisUnit.Order(ActionType.AttackMove, foe.Entity);
        battleState = BattleState.AttackMove;
        isAutoAttacking = true;
        CallForHelp();
    }

    private void DropFallenTarget()
    {
        if (!target.Exists() || target.isAttackable)
        {
            return;
        }

        target = null;
        if (thisUnit.thisNav?.agent is { Enabled: true } agent)
        {
            agent.IsStopped = true;
        }
    }

    private void ReportEncounter()
    {
        BattleFunction? current = target.OrNull();
        if (current != preTarget && !isAggressive && team == UnitTeamType.Enemy)
        {
            if (current is null)
            {
                Game.encounterEnemy.Remove(this);
            }
            else
            {
                Game.encounterEnemy.AddUnique(this);
            }
        }

        preTarget = current;
    }

    private void ResumePreviousOrder()
    {
        if (thisUnit.isPlacing)
        {
            return;
        }

        thisUnit.DoAction(actionBeforeAttack);

        // A second foe overwrites the order kept from before the first, and nothing else would send a hero back to work.
        if (thisUnit.actionType == ActionType.None)
        {
            thisUnit.FindNewJob();
        }
    }
}
