namespace Hearthwall.Game;

/// <summary>One wave in the oldest format: a fixed list of enemies, numbered by the asset's name.</summary>
public sealed class InvadeData : DataAsset
{
    public static List<InvadeData> InvadeData_list = [];
    public static Dictionary<int, InvadeData> InvadeData_dict = [];
    public static bool isLoad;

    public List<EnemyPack> waveEnemy = [];

    public static void Load(string folder)
    {
        TableLoader.Fill(folder, InvadeData_list, InvadeData_dict, TableLoader.NumberOf);
        isLoad = true;
    }

    public static InvadeData? Get(int index) => TableLoader.Find(isLoad, Load, InvadeData_dict, index);

    public static InvadeData? GetLast() => Get(GetAll().Count - 1);

    public static List<InvadeData> GetAll() => TableLoader.All(isLoad, Load, InvadeData_list);
}
