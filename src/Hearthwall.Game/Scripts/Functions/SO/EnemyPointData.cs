namespace Hearthwall.Game;

/// <summary>The definition of one kind of chest or enemy camp that world generation places.</summary>
public sealed class EnemyPointData
    : GenedItemData<EnemyPointData, EnemyPointType>, ITableEntry<EnemyPointData, EnemyPointType>
{
    public static List<EnemyPointData> EnemyPointData_list => entries;

    public static Dictionary<EnemyPointType, EnemyPointData> EnemyPointData_dict => index;

    public EnemyPointType enemyPointType;

    public static EnemyPointType KeyOf(EnemyPointData entry) => entry.enemyPointType;

    /// <inheritdoc cref="UpgradeData.GenData"/>
    public static void GenData()
    {
    }
}
