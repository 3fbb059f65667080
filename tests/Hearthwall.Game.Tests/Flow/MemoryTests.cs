using System.Runtime.CompilerServices;

namespace Hearthwall.Game.Tests.Flow;

/// <summary>A long sitting: a level that has been left must leave nothing behind.</summary>
public sealed class MemoryTests : GameTest
{
    private const int Levels = 20;
    private const int SettlingLevels = 4;

    /// <summary>One level of this size that stayed alive would hold several times as much.</summary>
    private const long AllowedGrowth = 500_000;

    [Fact]
    public void Twenty_levels_in_one_run_leave_memory_flat()
    {
        Run.FrameSeconds = 0.1f;
        var heaps = new List<long>();
        var remains = new List<WeakReference>();
        for (var level = 0; level < Levels; level++)
        {
            remains.AddRange(PlayAndLeaveLevel());
            heaps.Add(GC.GetTotalMemory(forceFullCollection: true));
        }

        // The managers still point at the latest level, until the next takes its place.
        var earlier = remains.SkipLast(remains.Count / Levels);
        Assert.Empty(earlier.Select(remnant => remnant.Target).OfType<object>());
        Assert.InRange(heaps[^1] - heaps[SettlingLevels], long.MinValue, AllowedGrowth);
    }

    /// <summary>Not inlined, so that no local of the test holds on to the level.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference[] PlayAndLeaveLevel()
    {
        StartPeacefulTown();
        Run.OpenLand(1);
        var worker = Worker(Run.Hero.Position);
        var tower = Run.Raise(BuildingType.WoodTower, Shortcuts.TownSquare + new Vector3(10, 0, 0));
        Run.Wait(10);
        Game.InavdeAtOnce();
        Run.WaitUntil(() => Game.invadeEnemy.Exists(invader => invader.thisBattle.getDamageSum > 0), 60);
        Component[] parts = [worker, tower, Run.Town, Game.invadeEnemy[0], Game.resPointsToCollect[0], Hud];

        Game.LevelToLobby();
        Run.WaitForScene(SceneType.Lobby);
        return Array.ConvertAll(parts, part => new WeakReference(part.Entity));
    }
}
