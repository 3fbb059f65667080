namespace Hearthwall.Game;

/// <summary>The colony's books: stocks, prices, production targets and population.</summary>
public sealed partial class GameManager
{
    public static readonly IReadOnlyList<ResType> ResTypes = Enum.GetValues<ResType>();
    public static readonly ResType[] RealResTypes = [.. ResTypes.Where(IsRealRes)];

    private const int Boundless = 1_000_000_000;
    private const float AutoGenInterval = 30;

    public Dictionary<ResType, int> resStorage = [];

    /// <summary>The stocks of all real resources together.</summary>
    public int resStorageSum;

    /// <summary>Amounts still wanted once; gains count them down.</summary>
    public Dictionary<ResType, int> resMissionNum = [];

    /// <summary>The stock that workers aim for.</summary>
    public Dictionary<ResType, int> resMaxNum = [];

    /// <summary>The stock that production leaves untouched.</summary>
    public Dictionary<ResType, int> resMinNum = [];
    public Dictionary<ResType, int> resFullTimeWorker = [];
    public Dictionary<ResType, float> resProduceSpeed = [];

    public int nowPop;
    public int defaultPopMAX = 10;

    /// <summary>The lobby's Glory when the player last looked at the permanent upgrades.</summary>
    public int gloryOutsideLastTime;
    public bool GetGlorySumFlag;

    public int remainingStorage => GetRes(ResType.StorageCapacity) - resStorageSum;

    public int sparePop => GetRes(ResType.PopCapacity) - nowPop;

    public bool isPermanentUpgradeNotifyPointShow => GetRes(ResType.GloryOutside) != gloryOutsideLastTime;

    /// <summary>Tells goods and Glory from the counters and wildcards that share their enumeration.</summary>
    public static bool IsRealRes(ResType resType) =>
        resType is (>= ResType.Food and <= ResType.Plank and not ResType.SteelIngot) or > ResType.PopCapacity;

    public int GetRes(ResType resType) => resStorage.TryGetValue(resType, out var num) ? num : resStorage[resType] = 0;

    public void SetRes(ResType resType, int num)
    {
        if (IsRealRes(resType))
        {
            resStorageSum += num - GetRes(resType);
        }

        resStorage[resType] = num;
        RefreshResUI(resType);
    }

    /// <summary>Books a gain or a loss. A loss beyond the stock empties it.</summary>
    public void AddRes(ResType resType, int num)
    {
        SetRes(resType, Math.Max(GetRes(resType) + num, 0));
        if (num > 0 && resMissionNum.TryGetValue(resType, out var wanted))
        {
            resMissionNum[resType] = Math.Max(wanted - num, 0);
        }

        CheckJobs(false);
    }

    /// <summary>Empties the store of everything but the lobby's Glory.</summary>
    public void InitRes()
    {
        foreach (var resType in ResTypes)
        {
            resStorage[resType] = resType == ResType.GloryOutside ? GetRes(resType) : 0;
        }

        SetRes(ResType.Time, Boundless);
        SetRes(ResType.StorageCapacity, Boundless);
        SetRes(ResType.PopCapacity, defaultPopMAX);
    }

    public void InitResDetail()
    {
        foreach (var resType in RealResTypes)
        {
            var data = ResData.Get(resType)!;
            resProduceSpeed[resType] = 0;
            resMissionNum[resType] = data.defaultMissionNum;
            resMaxNum[resType] = data.defaultMaxNum;
            resMinNum[resType] = data.defaultMinNum;
            resFullTimeWorker[resType] = data.defaultFullTimeWorker;
        }
    }

    public bool CheckPrice(List<ResPack> list)
    {
        foreach (var (resType, num) in list)
        {
            if (GetRes(resType) < num)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Pays without asking whether the price is affordable; a negative entry is a gain.</summary>
    public void PayPrice(List<ResPack> list)
    {
        foreach (var (resType, num) in list)
        {
            AddRes(resType, -num);
        }
    }

    /// <summary>Pays a price that the player has agreed to, or shows why it cannot be paid.</summary>
    public bool TryPay(Price price)
    {
        if (!CheckPrice(price.priceData))
        {
            TipManager.Instance.ShowTip(TipType.NoMoney, 1);
            return false;
        }

        PayPrice(price.priceData);
        return true;
    }

    public void AddPriceToMission(List<ResPack> list)
    {
        foreach (var (resType, num) in list)
        {
            resMissionNum[resType] = resMissionNum.GetValueOrDefault(resType) + num;
        }
    }

    /// <summary>Raises the standing target of a resource to at least its mission.</summary>
    public void LiftTargetToMission(ResType resType) =>
        resMaxNum[resType] = Math.Max(resMaxNum[resType], resMissionNum[resType]);

    public void SetPop(int newPop)
    {
        nowPop = newPop;
        RefreshResUI(ResType.PopCapacity);
    }

    public void AddPop(int delta) => SetPop(nowPop + delta);

    /// <summary>All Glory ever brought home: what is in hand and what the permanent upgrades cost.</summary>
    public int GetGlorySum()
    {
        GetGlorySumFlag = true;
        var spent = (permanentUpgradeSaver?.thisUpgrades ?? [])
            .Where(owned => IsPermanentUpgrade(owned.Key))
            .SelectMany(owned => UpgradeData.Get(owned.Key)!.prices.Take(owned.Value))
            .Sum(price => price.priceData.FirstOrDefault().num);
        return GetRes(ResType.GloryOutside) + spent;
    }

    private IEnumerator<Wait> AutoGenResImp()
    {
        while (true)
        {
            yield return Wait.Seconds(AutoGenInterval);
            if (IsInLevel)
            {
                GrantAutoGenRes();
            }
        }
    }

    private void GrantAutoGenRes()
    {
        var hasGranted = false;
        foreach (var (type, level) in globalUpgrades)
        {
            if (level != 0 && UpgradeData.Get(type) is { isAutoGenResAward: true } award)
            {
                AddRes(award.resType, award.resNum * level);
                FlyIcon(award.resType, SceneController.Instance.PointerDetector.Entity, award.resNum * level, false);
                hasGranted = true;
            }
        }

        if (hasGranted)
        {
            PlaySfx(SfxType.AutoGenRes);
        }
    }
}
