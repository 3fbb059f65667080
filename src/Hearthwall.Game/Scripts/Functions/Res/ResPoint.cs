namespace Hearthwall.Game;

/// <summary>
/// A bush, tree, rock or vein that gatherers hit for resources until it is exhausted. There are thousands, so one
/// takes part in the frame only while it is worked or marked.
/// </summary>
public sealed partial class ResPoint : Component
{
    private const float CarveMoveThreshold = 5;
    private const float HitBounce = 1.2f;

    public ResPointType resPointType;
    public ResPointData data = null!;

    /// <summary>Units taken since the point was full. One saved asleep holds minus the seconds it waited.</summary>
    public int collectedCnt;

    /// <summary>The order of this list gives each gatherer its slot around the point.</summary>
    public List<ResCollector> collectors = [];
    public bool isCollecting;
    public Entity? collectingVFX;
    public bool isInited;
    public bool isFirstFrame = true;
    public bool isRegistered;

    private bool isOpenToCollection;

    public ResType resType => data.resType;

    public int maxStorage =>
        (int)(data.maxStorage * (1 + (0.5f * Game.GetPermanentUpgradeLevel(UpgradeType.ResStorage50Permanent))));

    public int remainingStorage => maxStorage - collectedCnt;

    public int collectorNum => collectors.Count;

    public bool IsAvaliable => remainingStorage > 0 && collectorNum < data.maxCollectorsNum;

    private static GameManager Game => GameManager.Instance;

    private float Radius => GameTool.GetGameObjectRadius(Entity);

    public void Init()
    {
        isInited = true;
        if (!data.isTiny)
        {
            Get<NavObstacle>()?.CarveMoveThreshold = CarveMoveThreshold;
        }

        SetOpenToCollection(true);
    }

    public void Register()
    {
        if (!isRegistered)
        {
            isRegistered = true;
            Game.AddToChunk(Entity);
        }
    }

    public void DeRegister() => Game.RemoveFromChunk(Entity);

    public void AddCollector(ResCollector collector)
    {
        if (collectorNum < data.maxCollectorsNum)
        {
            collectors.AddUnique(collector);
            Ticking = true;
        }
    }

    public void RemoveCollector(ResCollector collector) => collectors.Remove(collector);

    public Vector3 GetPosOffset(ResCollector collector)
    {
        var slot = collectors.IndexOf(collector);
        if (slot < 0)
        {
            Log.Info("未注册的采集者，返回零Offset");
            return Vector3.Zero;
        }

        (var sin, var cos) = MathF.SinCos((MathF.Tau / data.maxCollectorsNum * slot) + MathF.PI);
        return new Vector3(sin, 0, cos) * Radius;
    }

    /// <summary>Gives a gatherer up to <paramref name="num"/> units, or only tests whether it could take any.</summary>
    public bool OnHit(ResCollector collector, bool isTry, int num = 1)
    {
        if (remainingStorage <= 0 || !collectors.Contains(collector) || !IsWithinReach(collector))
        {
            return false;
        }

        if (!isTry)
        {
            // Counted first: a full bag sends the gatherer off at once, and it must not pick this point if it is empty.
            var amount = Math.Min(Math.Min(num, collector.bagCapacity - collector.bagItemNum), remainingStorage);
            collectedCnt += amount;
            collector.GetRes(resType, amount);
            CheckStorage();
            Bounce();
        }

        return true;
    }

    protected override void OnWake()
    {
        Ticking = false;
        data = ResPointData.Get(resPointType)!;
        if (!isInited)
        {
            Init();
        }
    }

    protected override void OnStart()
    {
        isFirstFrame = false;
        Register();
        CheckStorage();
        Init();
        OfferToIdleWorkers();
    }

    protected override void OnUpdate()
    {
        ShowWork(collectors.Exists(static collector => collector.isAttack));
        if (isMarkedCollectable)
        {
            Game.KeepChunkAwake(Position);
        }

        Ticking = isMarkedCollectable || collectorNum > 0;
    }

    protected override void OnDestroy()
    {
        Vfx.SetPlaying(collectingVFX, false);
        if (GameManager.IsLevelRunning)
        {
            SetOpenToCollection(false);
            DeRegister();
        }
    }

    /// <summary>Workers who ran out of points would otherwise sleep until the stores next change.</summary>
    private static void OfferToIdleWorkers()
    {
        if (Game.sleepingWorkers.Count > 0)
        {
            Game.CheckJobs(false);
        }
    }

    private bool IsWithinReach(ResCollector collector) =>
        Vector3.Distance(collector.Position, Position) <= MathF.Max(Radius + 5, 3 * Radius);

    private void Bounce() => Get<BounceAnimator>()?.Act(HitBounce);

    private void SetOpenToCollection(bool isOpen)
    {
        if (isOpen == isOpenToCollection)
        {
            return;
        }

        isOpenToCollection = isOpen;
        if (isOpen)
        {
            Game.resPointsToCollect.Add(this);
        }
        else
        {
            Game.resPointsToCollect.Remove(this);
        }
    }

    private void ShowWork(bool isWorked)
    {
        if (isWorked == isCollecting)
        {
            return;
        }

        isCollecting = isWorked;
        if (isWorked)
        {
            collectingVFX = Vfx.DustUnder(Position, GameTool.GetResPointSize(Entity.Require<CapsuleCollider>()));
        }
        else
        {
            Vfx.SetPlaying(collectingVFX, false);
        }
    }
}
