namespace Hearthwall.Game.Tests;

/// <summary>A town at peace on bare ground, with its hero at rest, for scenes that are set up piece by piece.</summary>
public abstract class ColonyTest : GameTest
{
    protected ColonyTest()
    {
        StartBareTown();
        Command(Run.Hero, ActionType.None, Vector3.Zero);
    }

    /// <summary>A point on the ground of the first chunk, whose middle is (25, 25).</summary>
    protected static Vector3 At(float x, float z) => new(x, 0, z);

    /// <summary>Opens land far enough from the town centre and the hero that neither joins a fight there.</summary>
    protected Vector3 OpenField()
    {
        WorldGenerator.Instance.MarkGenChunk(new Vector3(1, 0, 0), false);
        Run.WaitUntil(() => WorldGenerator.Instance.chunkToGen.Count == 0);
        Run.Wait(0.5f);
        Run.ClearLand();
        return At(75, 25);
    }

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
        var barracks = Standing(BuildingType.Barracks).FirstOrDefault()
            ?? Run.Raise(BuildingType.Barracks, At(10, 40));
        Run.Grant(barracks, offer);
        return Run.Units.Last(unit => unit.isGroup);
    }
}
