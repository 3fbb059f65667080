using Hearthwall.Playtest.Driving;
using Hearthwall.Playtest.Staging;

namespace Hearthwall.Playtest.Bench;

/// <summary>
/// Navigation on its own: agents that keep walking, the rebuild that one stone building causes, and single route
/// queries on generated grounds.
/// </summary>
internal static class NavigationBench
{
    private const int Agents = 25;
    private const int Frames = 3600;
    private const float RoamingRadius = 120;
    private const int Rebuilds = 101;

    /// <summary>
    /// The tower's sites are drawn apart from the game's own randomness, which the searches of the late game before
    /// them use up differently from one build to the next: otherwise each build times other sites.
    /// </summary>
    private const int SitesSeed = 21;

    public static void Measure(BenchReport report)
    {
        report.Add(Budget.NavAgents, "mean, searches included", TimeWalking(report.NewBareWorld()).Mean);
        report.Add(Budget.NavRebuild, "median, in the late game", TimeRebuilds(report.NewRun()).Median);
        Routes.RouteBench.Measure(report);
    }

    private static Timings TimeWalking(GameRun run)
    {
        var agents = Enumerable.Range(0, Agents).Select(_ => NewAgent()).ToList();
        run.Step(2);
        return new Timings(Frames, () =>
        {
            foreach (var agent in agents)
            {
                if (Vector3.Distance(agent.Position, agent.Destination) < 2)
                {
                    agent.TrySetDestination(Somewhere());
                }
            }

            NavWorld.Step(run.FrameSeconds);
        });
    }

    private static NavAgent NewAgent()
    {
        var walker = Entity.Create("Walker");
        walker.Position = Somewhere();
        var agent = walker.Add(new NavAgent { Radius = 0.5f, Speed = 6 });
        agent.TrySetDestination(Somewhere());
        return agent;
    }

    private static Vector3 Somewhere() => Shortcuts.TownSquare + (RoamingRadius * Rand.InsideUnitSphere()).Flat();

    /// <summary>A point within the roaming radius of the town square, drawn from a generator of the caller's own.</summary>
    private static Vector3 Somewhere(Random random) =>
        Shortcuts.TownSquare + (RoamingRadius * Rand.InsideUnitSphere(random)).Flat();

    /// <summary>
    /// A tower is moved about, which leaves one site and takes another; the next search finishes the work.
    /// </summary>
    private static Timings TimeRebuilds(GameRun run)
    {
        var game = new LateGame(run);
        var sites = new Random(SitesSeed);
        var tower = run.Raise(BuildingType.StoneTower, Somewhere(sites));
        run.Wait(2);
        var finder = new PathFinder(NavWorld.Map);
        var path = new List<Vector3>();
        return new Timings(Rebuilds, () =>
        {
            tower.Position = Somewhere(sites);
            run.Game.ReBakeImmediately();
            NavWorld.Step(0);
            finder.FindPath(game.Battlefield, game.TownCentre, NavArea.Walkable | NavArea.Jump, path);
        });
    }
}
