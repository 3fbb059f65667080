namespace Hearthwall.Game;

/// <summary>The definition of one resource: how it is shown, how it is made, and how much a new town wants.</summary>
public sealed class ResData : ContentTable<ResData, ResType>, ITableEntry<ResData, ResType>
{
    public static List<ResData> ResData_list => entries;

    public static Dictionary<ResType, ResData> ResData_dict => index;

    public ResType resType;
    public string chineseName = "资源名";
    public Picture? icon;
    public string description = "这是一小段资源描述";

    /// <summary>Shown in the top bar once the player holds some.</summary>
    public bool isShowInTop;

    public List<ResFormula> formulas = [];
    public int defaultMissionNum;

    /// <summary>The target stock.</summary>
    public int defaultMaxNum = 100;

    /// <summary>The reserve that workshops leave untouched.</summary>
    public int defaultMinNum = 25;

    public int defaultFullTimeWorker;

    public static ResType KeyOf(ResData entry) => entry.resType;
}
