namespace Hearthwall.Game.Tests;

/// <summary>A town at peace on bare ground, with its hero at rest, for scenes that are set up piece by piece.</summary>
public abstract class ColonyTest : GameTest
{
    protected ColonyTest() => StartBareTown();

    /// <summary>A point on the ground of the first chunk, whose middle is (25, 25).</summary>
    protected static Vector3 At(float x, float z) => new(x, 0, z);

    protected static void Command(UnitController unit, ActionType order, Vector3 point, Entity? target = null) =>
        unit.DoAction(new ActionPack(order, point, target), isHandOperated: true);

    protected static void Command(UnitController unit, ActionType order, Component target) =>
        Command(unit, order, target.Position, target.Entity);

    /// <summary>Opens land far enough from the town centre and the hero that neither joins a fight there.</summary>
    protected Vector3 OpenField()
    {
        WorldGenerator.Instance.MarkGenChunk(new Vector3(1, 0, 0), false);
        Run.WaitUntil(() => WorldGenerator.Instance.chunkToGen.Count == 0);
        Run.Wait(0.5f);
        Run.ClearLand();
        return At(75, 25);
    }

    protected ResPoint Plant(string template, Vector3 position)
    {
        var point = GameTool.InstantiateGameObjectByPath($"Prefab/ResPoint/{template}", null, position).Require<ResPoint>();
        Run.Step(2);
        return point;
    }

    protected UnitController Worker(Vector3 position) => Run.Spawn(Prefabs.Worker, position);

    protected UnitController Soldier(SoldierType kind, Vector3 position) => Run.Spawn(Prefabs.Of(kind), position);

    protected UnitController Enemy(EnemyType kind, Vector3 position) => Run.Spawn(Prefabs.Of(kind), position);

    /// <summary>An enemy that stands still and takes what comes.</summary>
    protected UnitController Dummy(EnemyType kind, Vector3 position)
    {
        var enemy = GameTool.InstantiateGameObjectByPath(Prefabs.Of(kind), null, position).Require<UnitController>();
        enemy.thisBattle.Enabled = false;
        Run.Step(2);
        return enemy;
    }

    protected UnitController Recruit(UpgradeType offer)
    {
        var barracks = Run.Units.FirstOrDefault(unit => unit.buildingType == BuildingType.Barracks)
            ?? Run.Raise(BuildingType.Barracks, At(10, 40));
        Run.Grant(barracks, offer);
        return Run.Units.Last(unit => unit.isGroup);
    }

    protected void SaveAndReload()
    {
        SaveManager.Instance.Save();
        SaveManager.Instance.SaveLevel();
        Run.Restart();
        Run.EnterLevel();
        Run.KeepPeace();
        Run.WaitUntil(() => !Game.isBuildingLoading);
        Run.Wait(0.5f);
    }

    private void StartBareTown()
    {
        StartPeacefulTown();
        Run.ClearLand();
        Command(Run.Hero, ActionType.None, Vector3.Zero);
    }
}
