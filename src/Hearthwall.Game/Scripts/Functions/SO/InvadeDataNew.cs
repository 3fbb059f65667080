namespace Hearthwall.Game;

/// <summary>All waves in the second format: fixed lists of enemies, held by the first asset of this type.</summary>
public sealed class InvadeDataNew : DataAsset
{
    public static List<InvadeDataNew> InvadeDataNew_list = [];
    public static bool isLoad;

    public List<Wave> waveEnemy = [];

    public static void Load(string folder)
    {
        TableLoader.Fill(folder, InvadeDataNew_list);
        isLoad = true;
    }

    public static Wave? Get(int index) => GetAll().ElementAtOrDefault(index);

    public static Wave? GetLast() => GetAll().LastOrDefault();

    public static List<Wave> GetAll() => TableLoader.All(isLoad, Load, InvadeDataNew_list)[0].waveEnemy;
}
