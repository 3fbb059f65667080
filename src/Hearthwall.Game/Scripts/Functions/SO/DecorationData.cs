namespace Hearthwall.Game;

/// <summary>The definition of one kind of decoration.</summary>
public sealed class DecorationData : DataAsset
{
    public static List<DecorationData> DecorationData_list = [];
    public static Dictionary<DecorationType, DecorationData> DecorationData_dict = [];
    public static bool isLoad;

    public DecorationType decorationType;
    public int abundance = 100;
    public float clearRange = 1;
    public Template[] prefabs = [];

    public static void Load(string folder)
    {
        TableLoader.Fill(folder, DecorationData_list, DecorationData_dict, it => it.decorationType);
        isLoad = true;
    }

    public static DecorationData? Get(DecorationType type) => TableLoader.Find(isLoad, Load, DecorationData_dict, type);
}
