namespace Hearthwall.Game;

/// <summary>The definition of one kind of treasure: how likely each rarity is among its choices.</summary>
public sealed class AwardData : DataAsset
{
    public static List<AwardData> AwardData_list = [];
    public static Dictionary<AwardType, AwardData> AwardData_dict = [];
    public static bool isLoad;

    public AwardType AwardType;
    public List<RarityPack> awardResults = [];
    public List<ResPack> awardContents = [];
    public bool isAbandoned;

    public static void Load(string folder)
    {
        TableLoader.Fill(folder, AwardData_list, AwardData_dict, it => it.AwardType);
        isLoad = true;
    }

    public static AwardData? Get(AwardType type) => TableLoader.Find(isLoad, Load, AwardData_dict, type);

    public static List<AwardData> GetAll() => TableLoader.All(isLoad, Load, AwardData_list);
}
