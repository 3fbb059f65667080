namespace Hearthwall.Game;

/// <summary>The working side of a worker or hero. This file holds its bag, its gathering and its deliveries.</summary>
public sealed partial class ResCollector : Component
{
    private const int MostSharersOfPoint = 5;

    /// <summary>Only a gatherer at its point has something to do in every frame: it keeps facing the point.</summary>
    public ResCollectorState state
    {
        get;
        private set
        {
            field = value;
            Ticking = value == ResCollectorState.Collect;
        }
    }
    public int bagItemNum;
    public ResType carryingResType;
    public ResType targetResType;
    public ResPoint? targetResPoint;

    /// <summary>The gatherer is swinging at its point.</summary>
    public bool isAttack;

    public UnitController thisUnit => field ??= Entity.Require<UnitController>();

    public int bagCapacity => thisUnit.cardData.bagCapacity + (int)UnitStats.BagCapacity.Sum(thisUnit);

    private static GameManager Game => GameManager.Instance;

    private NavFunction Legs => thisUnit.thisNav!;

    /// <summary>The bag holds one resource at a time; whatever else was in it is lost.</summary>
    public void SetBagItemType(ResType type)
    {
        if (type != carryingResType)
        {
            carryingResType = type;
            bagItemNum = 0;
        }
    }

    public void GetRes(ResType type, int num)
    {
        SetBagItemType(type);
        bagItemNum = Math.Min(bagItemNum + num, bagCapacity);
        if (bagItemNum < bagCapacity && !Game.isAlert)
        {
            return;
        }

        StopCollect();
        Return();
        thisUnit.HurryHome();
    }

    public void ClearBag()
    {
        if (state != ResCollectorState.ReturnToWarehouse)
        {
            return;
        }

        bagItemNum = 0;
        carryingResType = ResType.None;
        targetResPoint = null;
        thisUnit.OnActionComplete();
    }

    public void SetIsAttack(bool value)
    {
        // Combat drives the same animator parameter, so it is touched only on a real change.
        if (value != isAttack)
        {
            isAttack = value;
            thisUnit.anim?.SetBool(AnimatorParameters.IsAttacking, value);
        }
    }

    /// <summary>Searches pass over the last point, which a new job must forget: it may be the only one.</summary>
    public void SetWanted(ResType resource)
    {
        LeavePoint();
        targetResPoint = null;
        targetResType = resource;
    }

    public void SetTargetResPoint(ResPoint point)
    {
        LeavePoint();
        targetResPoint = point;
        point.AddCollector(this);
        Legs.SetDestination(point.Position + point.GetPosOffset(this), ArrivalKeys.ResPoint);
        state = ResCollectorState.GoToTarget;
        SetBagItemType(point.resType);
        targetResType = point.resType;
    }

    public void OnResPointReached()
    {
        state = ResCollectorState.Collect;
        SetIsAttack(true);
        targetResPoint.OrNull()?.AddCollector(this);
        TryHitTarget();
    }

    public void TryHitTarget()
    {
        if (isAttack && !(targetResPoint.Exists() && targetResPoint.OnHit(this, isTry: true)))
        {
            RefindResPoint();
        }
    }

    /// <summary>One blow, landed by the swing animation.</summary>
    public void HitTarget()
    {
        if (isAttack && !(targetResPoint.Exists() && Strike(targetResPoint)))
        {
            RefindResPoint();
        }
    }

    public void RefindResPoint()
    {
        LeavePoint();
        if (bagItemNum < bagCapacity && FindNearResPoint() is { } point)
        {
            thisUnit.Order(ActionType.Collect, point.Entity);
        }
        else if (bagItemNum != 0)
        {
            // A full bag, or one with nowhere left to fill it, goes home; standing still with it would stop the worker.
            Return();
        }
        else
        {
            thisUnit.GiveUpOrder();
        }
    }

    public void StopCollect()
    {
        LeavePoint();
        state = ResCollectorState.Idle;
    }

    public void Return()
    {
        if (FindNearWareHouse() is { } warehouse)
        {
            thisUnit.Order(ActionType.ReturnToWarehouse, warehouse.Entity);
            return;
        }

        Log.Info("想前往仓库时，没找到仓库");
        if (bagItemNum == 0)
        {
            thisUnit.GiveUpOrder();
            return;
        }

        // Any job would begin with this very delivery, so the worker keeps its bag and waits.
        thisUnit.DropOrder();
        thisUnit.Sleep();
    }

    public void SetTargetWarehouse(Warehouse warehouse)
    {
        StopCollect();
        state = ResCollectorState.ReturnToWarehouse;
        Legs.SetDestination(warehouse.Position, ArrivalKeys.Warehouse);
    }

    public void OnWarehouseReached()
    {
        if (state == ResCollectorState.ReturnToWarehouse && bagItemNum != 0)
        {
            Return();
        }
        else
        {
            RefindResPoint();
        }
    }

    /// <summary>The nearest other point of the wanted resource, among those with the fewest gatherers.</summary>
    public ResPoint? FindNearResPoint() => ChunkSearch.Nearest(this, static (ResCollector self, ResPoint point) =>
        point.resType == self.targetResType
        && point != self.targetResPoint
        && point is { IsAvaliable: true, collectorNum: <= MostSharersOfPoint }
            ? point.collectorNum
            : ChunkSearch.Unsuitable);

    public Warehouse? FindNearWareHouse() => ChunkSearch.Nearest(
        this,
        static (ResCollector _, Warehouse warehouse) => warehouse.isAvaliable ? 0 : ChunkSearch.Unsuitable);

    protected override void OnUpdate()
    {
        if (state == ResCollectorState.Collect && targetResPoint.Exists())
        {
            Entity.TurnToward(targetResPoint.Position);
        }
        else
        {
            Ticking = false;
        }
    }

    private void LeavePoint()
    {
        targetResPoint?.RemoveCollector(this);
        SetIsAttack(false);
    }

    private bool Strike(ResPoint point)
    {
        var amount = 1;
        if (thisUnit.isWorker)
        {
            amount += (int)UnitStats.ExtraYield(point.resPointType).Sum(thisUnit);
            thisUnit.thisSfx?.Play(point.data.sfxTypeOnHit, true);
        }

        return point.OnHit(this, isTry: false, amount);
    }
}
