namespace Hearthwall.Engine.Navigation;

/// <summary>
/// Runs the agents' searches one after another within a fixed amount of work for each frame, so that an order to a
/// whole army costs a few frames' delay and no stutter. Work is counted, never timed: the same game plays the same.
/// </summary>
internal sealed class RouteQueue(NavMap map)
{
    private const int CellsPerFrame = 2500;

    private readonly PathFinder finder = new(map);
    private readonly Queue<NavAgent> waiting = [];
    private int? searchedVersion;

    public void Ask(NavAgent agent)
    {
        if (!agent.IsQueued)
        {
            agent.IsQueued = true;
            waiting.Enqueue(agent);
        }
    }

    public void Work()
    {
        int budget = CellsPerFrame;
        while (waiting.TryPeek(out NavAgent? agent))
        {
            if (searchedVersion == map.Version || agent.TryBeginSearch(map, finder))
            {
                searchedVersion = map.Version;
                if (!finder.Continue(ref budget))
                {
                    return;
                }

                agent.FinishSearch(map, finder);
            }

            searchedVersion = null;
            waiting.Dequeue().IsQueued = false;
        }
    }
}
