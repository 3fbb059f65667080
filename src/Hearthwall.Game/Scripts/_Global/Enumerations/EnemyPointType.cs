namespace Hearthwall.Game;

/// <summary>The kinds of chest and camp that world generation places.</summary>
public enum EnemyPointType
{
    None = 0,
    SingleChestLv0 = 10,
    ChestLv1 = 11,
    ChestWithEnemyEasy = 12,
    ChestWithEnemyHard = 13,
    ChestWithEnemyOuter = 14,
    ChestLv2 = 15,
    ChestLv3 = 16,
    ChestLv4 = 17,
    ChestLv5 = 18,
    SingleChestLv1 = 50,
    SingleChestLv2 = 51,
}
