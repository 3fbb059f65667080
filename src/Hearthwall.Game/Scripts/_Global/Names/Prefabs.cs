/*
 * Gives the template path for everything the rules create. Fixed templates are constants, while
 * the Of overloads build a path from the name of an enum member. Renaming such a member therefore
 * changes its path, just as editing a constant would, and breaks the saves that hold it.
 */
using System.Collections.Frozen;

namespace Hearthwall.Game;

/// <summary>The paths of the templates that the rules create. Saves hold some of them, so they never change.</summary>
public static class Prefabs
{
    public const string Settler = "Prefab/Unit/Settler";
    public const string Worker = "Prefab/Unit/Worker";

    public const string GroundPlane = "Prefab/GroundPlane";
    public const string FogPlane = "Prefab/FogPlane";
    public const string GenedItemDetector = "Prefab/GenedItemDetector";
    public const string NextInvadeTip = "Prefab/NextInvadeTip";
    public const string CollectCircle = "Prefab/CollectCircle";
    public const string SfxPlayer = "Prefab/SfxPlayer";

    public const string UnitCanvas = "Prefab/UnitCanvasRoot";
    public const string BuildingCanvas = "Prefab/BuildingCanvasRoot";
    public const string ChunkCanvas = "Prefab/ChunkCanvasRoot";
    public const string ProduceSlot = "Prefab/ProduceSlot";

    public const string Relic = "Prefab/Relic";
    public const string GroupSlot = "Prefab/GroupSlot";
    public const string UpgradeSlot = "Prefab/UpgradeSlot";
    public const string EmptyUpgradeSlot = "Prefab/UpgradeSlotEmpty";
    public const string NormalWave = "Prefab/InvadeWaveSlotNormal";
    public const string UnknownWave = "Prefab/InvadeWaveSlotUnknown";
    public const string EliteWave = "Prefab/InvadeWaveSlotElite";
    public const string BossWave = "Prefab/InvadeWaveSlotBoss";

    // Made once, because a battle asks for one with every blow.
    private static readonly FrozenDictionary<BulletType, string> Bullets =
        Enum.GetValues<BulletType>().ToFrozenDictionary(kind => kind, kind => $"Prefab/Bullet/{kind}");

    /// <summary>
    /// Looks the path up, so a value that the enum does not define throws here, whereas the other
    /// overloads would turn it into a path ending in its number.
    /// </summary>
    public static string Of(BulletType kind) => Bullets[kind];

    public static string Of(HeroType kind) => $"Prefab/Heros/{kind}";

    public static string Of(EnemyType kind) => $"Prefab/Enemy/{kind}";

    /// <summary>
    /// Group templates lie directly under Prefab, without a folder of their own.
    /// </summary>
    public static string Of(UnitGroupType kind) => $"Prefab/{kind}";

    /// <summary>
    /// Goes through Soldier, so that the folder is written in one place.
    /// </summary>
    public static string Of(SoldierType kind) => Soldier(kind.ToString());

    /// <summary>
    /// Takes any name unchecked, so a misspelt one shows only when the template is looked for.
    /// </summary>
    public static string Soldier(string kind) => $"Prefab/Soldier/{kind}";
}
