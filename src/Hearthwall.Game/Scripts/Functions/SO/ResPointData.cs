namespace Hearthwall.Game;

/// <summary>The definition of one kind of resource point: what it yields and where it grows.</summary>
public sealed class ResPointData : GenedItemData<ResPointData, ResPointType>, ITableEntry<ResPointData, ResPointType>
{
    public static List<ResPointData> resPointData_list => entries;

    public static Dictionary<ResPointType, ResPointData> resPointData_dict => index;

    public string chineseName = "资源点名";
    public ResPointType resPointType;
    public ResType resType;

    /// <summary>The amount that a fresh point holds.</summary>
    public int maxStorage = 3;

    public int maxCollectorsNum = 2;
    public string description = "这是一小段对资源点的描述";
    public bool isRenewable;
    public float renewTime = 1;
    public SfxType sfxTypeOnHit;

    public static ResPointType KeyOf(ResPointData entry) => entry.resPointType;

    /// <summary>The kinds that yield a resource, among those loaded so far.</summary>
    public static List<ResPointType> GetResPointsByResType(ResType resType) =>
        resPointData_list.FindAll(it => it.resType == resType).ConvertAll(it => it.resPointType);

    /// <inheritdoc cref="UpgradeData.GenData"/>
    public static void GenData()
    {
    }
}
