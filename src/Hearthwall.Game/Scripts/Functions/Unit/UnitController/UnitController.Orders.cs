namespace Hearthwall.Game;

/// <summary>The one order that a unit carries out at a time, whoever gave it.</summary>
public sealed partial class UnitController
{
    private const float ReissueInterval = 0.5f;
    private const int HandCollectRepeats = -5;

    public ActionPack currentActionPack { get; set; }

    public ActionType actionType => currentActionPack.actionType;

    /// <summary>Whether combat may break off this order to strike a foe within reach.</summary>
    public static bool IsActionAllowAttack(ActionType action) =>
        IsActionAllowAlert(action) || action is ActionType.AttackMove or ActionType.Produce;

    /// <summary>Whether combat may break off this order to go after a foe it has noticed.</summary>
    public static bool IsActionAllowAlert(ActionType action) =>
        action is ActionType.None or ActionType.Attack or ActionType.Collect or ActionType.ReturnToWarehouse;

    /// <param name="pack">The order.</param>
    /// <param name="isRedo">The current order is given again; nothing is cancelled.</param>
    /// <param name="isHandOperated">The order comes from the player, or through a squad.</param>
    public void DoAction(ActionPack pack, bool isRedo = false, bool isHandOperated = false)
    {
        if (isGroup)
        {
            thisGroup.GroupDoAction(pack);
            return;
        }

        GenCard();
        if (isDead || (pack.actionType == ActionType.Move && !cardData.CanMove))
        {
            return;
        }

        if (!isRedo)
        {
            CancelActivity(isHandOperated);
        }

        if (isHandOperated)
        {
            AdjustWorkToHandOrder(pack.actionType);
        }

        currentActionPack = pack;
        CarryOut(pack.actionType, pack.actionPos, pack.actionTarget.OrNull(), isRedo);
    }

    /// <summary>Gives a fresh automatic order aimed at an object.</summary>
    public void Order(ActionType type, Entity target) => DoAction(new ActionPack(type, target.Position, target));

    /// <summary>Gives the empty order.</summary>
    public void DropOrder() => DoAction(default);

    /// <summary>Gives the current order again, so that the destination follows a target that moves.</summary>
    public void RedoCurrentAction()
    {
        var isAfterFoe = actionType is ActionType.Attack or ActionType.AttackMove or ActionType.ForceAttack;
        if (!isAfterFoe || currentActionPack.actionTarget.OrNull()?.Get<BattleFunction>() is { isAttackable: true })
        {
            DoAction(currentActionPack, isRedo: true);
        }
    }

    public void OnMoveTargetReached() => OnActionComplete();

    public void OnAttackMoveTargetReached()
    {
        var chased = thisBattle is { isAutoAttacking: true } ? thisBattle.target : null;
        OnActionComplete();
        if (chased is not null)
        {
            thisBattle.GiveUpChaseOutOfReach(chased);
        }
    }

    public void OnAttackTargetReached() => OnActionComplete();

    public void OnForceAttackTargetReached() => OnActionComplete();

    public void OnActionComplete()
    {
        if (isWorker && actionType == ActionType.ReturnToWarehouse)
        {
            FindNewJob();
        }
        else
        {
            DropOrder();
        }
    }

    /// <summary>Frees every slot that a dying unit holds, or nobody could ever take it again.</summary>
    public void ReleaseEverything()
    {
        thisCollector?.StopCollect();
        LeaveBuildings();
        LeaveStandingPlace();
        Game.sleepingWorkers.Remove(this);
    }

    private void KeepOrderUpToDate()
    {
        if (thisNav is { isMoving: true, currentMissionTimer: > ReissueInterval }
            && actionType is not (ActionType.Collect or ActionType.Produce))
        {
            RedoCurrentAction();
            thisNav.currentMissionTimer = 0;
        }
    }

    private void CancelActivity(bool isHandOperated)
    {
        thisCollector?.StopCollect();
        if (thisBattle is not null)
        {
            thisBattle.StopAttack();
            thisBattle.isAutoAttacking = false;
        }

        LeaveBuildings();
        if (isHandOperated)
        {
            LeaveStandingPlace();

            // A forced target overrides every order, so the player could not call the unit back from it.
            thisBattle?.forceAtkTarget = null;
        }

        StopPlacing();
    }

    private void AdjustWorkToHandOrder(ActionType type)
    {
        if (type == ActionType.Collect)
        {
            jobRepeatCnt = HandCollectRepeats;
        }
        else if (isHero && !Game.isInvading)
        {
            isReadyToWork = false;
        }
    }

    private void CarryOut(ActionType type, Vector3 point, Entity? target, bool isRedo)
    {
        switch (type)
        {
            case ActionType.Move:
                MoveTo(point, target);
                break;
            case ActionType.Attack when target is null:
                // An order taken up again after a fight may have outlived its target; kept, it would leave the unit
                // standing for good under an order that nothing carries out.
                DropOrder();
                break;
            case ActionType.Attack when cardData.CanAttack:
                Approach(target, GameTool.GetGameObjectRadius(target), ArrivalKeys.Attack);
                break;
            case ActionType.AttackMove when cardData.CanMove && target is not null:
                Approach(target, 0, ArrivalKeys.AttackMove);
                break;
            case ActionType.ForceAttack when cardData.CanAttack:
                ForceAttack(target);
                break;
            case ActionType.Collect when cardData.CanCollect:
                CollectFrom(target?.Get<ResPoint>());
                break;
            case ActionType.ReturnToWarehouse when cardData.CanCollect:
                DeliverTo(target?.Get<Warehouse>());
                break;
            case ActionType.Produce when cardData.CanProduce:
                WorkAt(target?.Get<BuildingFunction>());
                break;
            case ActionType.Station when cardData.CanStation:
                StationIn(target?.Get<BuildingFunction>(), point);
                break;
            case ActionType.Place:
                TakeStandingPlace(point, target, isRedo);
                break;
            case < ActionType.None or > ActionType.Produce:
                Log.Info($"{Entity.Name}不知道怎么执行这个操作:{type}");
                break;
        }
    }

    private void MoveTo(Vector3 point, Entity? target)
    {
        thisNav?.SetDestination(point, target is null ? 0 : GameTool.GetGameObjectRadius(target), ArrivalKeys.Move);
        thisBattle?.atkingSelfEnemy = null;
    }

    private void Approach(Entity foe, float radius, string arrivalKey)
    {
        thisBattle.target = foe.Get<BattleFunction>();
        thisNav?.SetDestination(foe.Position, radius, arrivalKey);
    }

    private void ForceAttack(Entity? foe)
    {
        if (foe is null)
        {
            DropOrder();
            return;
        }

        thisBattle.forceAtkTarget = foe.Get<BattleFunction>();
        thisNav?.SetDestination(foe.Position, thisBattle.Reach, ArrivalKeys.ForceAttack);
    }

    private void CollectFrom(ResPoint? point)
    {
        if (point is null)
        {
            Collector.RefindResPoint();
            return;
        }

        currentJob = new JobPack(JobType.Collect, point.resType);
        Collector.SetTargetResPoint(point);
    }

    private void DeliverTo(Warehouse? warehouse)
    {
        if (warehouse is null)
        {
            // As with a workshop: a delivery taken up again after a fight may have outlived its warehouse.
            GiveUpOrder();
            return;
        }

        Collector.SetTargetWarehouse(warehouse);
    }

    private void WorkAt(BuildingFunction? worksite)
    {
        if (worksite is null)
        {
            // An order taken up again after a fight may have outlived its workshop; standing idle, not asleep,
            // the worker would wait for ever.
            GiveUpOrder();
            return;
        }

        if (!worksite.isWorksiteAvaliable)
        {
            Game.CheckJobs(false);
            FindNewJob();
            return;
        }

        Collector.SetTargetWorksite(worksite);
        wantWorkingTarget = worksite;
    }
}
