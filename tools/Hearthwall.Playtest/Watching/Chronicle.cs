using Hearthwall.Playtest.Driving;
using Hearthwall.Playtest.Players;

namespace Hearthwall.Playtest.Watching;

/// <summary>What became of one level: how long it took, how it opened, and what the town came to have.</summary>
public sealed class Chronicle(GameRun run)
{
    private const int FramesBetweenLooks = 10;

    private double? foundedAt;

    public double GameSeconds { get; private set; }

    /// <summary>Game seconds from the founding to the first worker.</summary>
    public int? FirstWorkerSeconds { get; private set; }

    /// <summary>Game seconds from the founding to the first wooden tower or soldier.</summary>
    public int? FirstDefenceSeconds { get; private set; }

    /// <summary>The kinds that the player built. The town centre that the settler founded is not one of them.</summary>
    public SortedSet<BuildingType> Buildings { get; } = [];

    public SortedSet<SoldierType> Soldiers { get; } = [];

    public int LandBought { get; private set; }

    /// <summary>To be called after every frame.</summary>
    public void Look()
    {
        if (run.Scene != SceneType.Level || run.Game.isLevelEnd)
        {
            return;
        }

        GameSeconds += Clock.Delta;
        if (run.Frames % FramesBetweenLooks != 0 || !run.Game.firstTownCenter.Exists())
        {
            return;
        }

        var age = (int)(GameSeconds - (foundedAt ??= GameSeconds));
        Buildings.UnionWith(Town.Buildings.Where(unit => !unit.isFirstTownCenter).Select(unit => unit.buildingType));
        Soldiers.UnionWith(Town.Units.Where(unit => unit.isSoldier).Select(unit => unit.soldierType));
        LandBought = Math.Max(LandBought, Town.Land.Count - 1);
        FirstWorkerSeconds ??= Town.Workers > 0 ? age : null;
        FirstDefenceSeconds ??= Soldiers.Count > 0 || Buildings.Contains(BuildingType.WoodTower) ? age : null;
    }
}
