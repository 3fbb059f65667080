namespace Hearthwall.Game;

/// <summary>The definition of one kind of treasure: how likely each rarity is among its choices.</summary>
public sealed class AwardData : ContentTable<AwardData, AwardType>, ITableEntry<AwardData, AwardType>
{
    public static List<AwardData> AwardData_list => entries;

    public static Dictionary<AwardType, AwardData> AwardData_dict => index;

    public AwardType AwardType;
    public List<RarityPack> awardResults = [];
    public List<ResPack> awardContents = [];
    public bool isAbandoned;

    public static AwardType KeyOf(AwardData entry) => entry.AwardType;
}
