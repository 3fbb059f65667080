namespace Hearthwall.Game;

/// <summary>One wave in the oldest format: a fixed list of enemies, numbered by the asset's name.</summary>
public sealed class InvadeData : ContentTable<InvadeData, int>, ITableEntry<InvadeData, int>
{
    public static List<InvadeData> InvadeData_list => entries;

    public static Dictionary<int, InvadeData> InvadeData_dict => index;

    public List<EnemyPack> waveEnemy = [];

    public static int KeyOf(InvadeData entry) => TableLoader.NumberOf(entry);

    public static InvadeData? GetLast() => Get(GetAll().Count - 1);
}
