namespace Hearthwall.Game;

/// <summary>The definition of one kind of chest or enemy camp that world generation places.</summary>
public sealed class EnemyPointData : GenedItemData
{
    public static List<EnemyPointData> EnemyPointData_list = [];
    public static Dictionary<EnemyPointType, EnemyPointData> EnemyPointData_dict = [];
    public static bool isLoad;

    public EnemyPointType enemyPointType;

    public static void Load(string folder)
    {
        TableLoader.Fill(folder, EnemyPointData_list, EnemyPointData_dict, it => it.enemyPointType);
        isLoad = true;
    }

    public static EnemyPointData? Get(EnemyPointType type) => TableLoader.Find(isLoad, Load, EnemyPointData_dict, type);

    /// <inheritdoc cref="UpgradeData.GenData"/>
    public static void GenData()
    {
    }
}
