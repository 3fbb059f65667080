namespace Hearthwall.Game;

/// <summary>The step that decides, every frame, whom to strike and whom to chase.</summary>
public sealed partial class BattleFunction
{
    public BattleFunction? nearEnemyInAlertRange;
    public BattleFunction? nearEnemyInAtkRange;
    public BattleFunction? preTarget;

    public UnitController? GetNearBuilding()
    {
        NearestSearch<UnitController> search = new(Position);
        foreach (var unit in Game.units.Keys)
        {
            if (unit.Exists() && unit is { isBuilding: true, thisBattle.isAttackable: true })
            {
                search.Offer(unit, unit.Position);
            }
        }

        return search.Found;
    }

    private void Fight()
    {
        var isCalledToHelp = atkingSelfEnemy is not null;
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

        if (!thisUnit.isBuilding)
        {
            LookAt(target.Entity);
        }
        else if (thisUnit.thisBuFun.canon is { IsActive: true } canon)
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

        var order = thisUnit.actionType;
        var isForced = forceAtkTarget != target && atkRangeDetector!.HasInRange(forceAtkTarget);
        var isFree = battleState is BattleState.Idle or BattleState.AttackMove;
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
        var foe = isCalledToHelp && atkingSelfEnemy.Exists() ? atkingSelfEnemy : nearEnemyInAlertRange;
        var order = thisUnit.actionType;

        // A soldier posted on a wall waits there for its foes; a chase would take it down the ladder for good.
        var isPosted = thisUnit.isPlacing || thisUnit.isAtPlace;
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
        var current = target.OrNull();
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

    /// <summary>
    /// A chase of the combat step's own came to the end of its walk with its foe still out of reach, as when the foe
    /// stands where no path leads. Chased again, it would be reached at once every frame and the unit would never stir.
    /// </summary>
    public void GiveUpChaseOutOfReach(BattleFunction foe)
    {
        if (atkRangeDetector?.HasInRange(foe) == true)
        {
            return;
        }

        if (atkingSelfEnemy == foe)
        {
            atkingSelfEnemy = null;
        }

        ResumePreviousOrder();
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
