namespace Hearthwall.Engine.Navigation;

/// <summary>
/// Runs the agents' searches one after another within a fixed amount of work for each frame, so that an order to a
/// whole army costs a few frames' delay and no stutter. Work is counted, never timed: the same game plays the same.
/// </summary>
internal sealed class RouteQueue(NavMap map)
{
    private const int LeastCellsPerFrame = 4000;
    private const int MostCellsPerFrame = 12_000;

    /// <summary>Long frames do more, so that a wait in the queue lasts about as long at any frame rate.</summary>
    private const int CellsPerSecond = 240_000;

    private readonly PathFinder finder = new(map);
    private readonly Queue<NavAgent> waiting = [];
    private bool isSearching;
    private int lastFrameVersion;
    private int searchedVersion;
    private NavArea searchedAreas;

    public void Ask(NavAgent agent)
    {
        if (!agent.IsQueued)
        {
            agent.IsQueued = true;
            waiting.Enqueue(agent);
        }
    }

    public void Work(float seconds)
    {
        // A frame in which the ground has changed has had most of its share of work already.
        var budget = Math.Clamp((int)(CellsPerSecond * seconds), LeastCellsPerFrame, MostCellsPerFrame);
        budget /= lastFrameVersion == map.Version ? 1 : 4;
        lastFrameVersion = map.Version;
        while (waiting.TryPeek(out var agent))
        {
            // A search does not outlast a change of the ground, and neither does its result.
            var isCurrent = searchedVersion == map.Version && searchedAreas == agent.Areas;
            if ((isSearching && isCurrent) || agent.TryBeginSearch(map, finder, isCurrent ? finder.Waypoints : []))
            {
                (isSearching, searchedVersion, searchedAreas) = (true, map.Version, agent.Areas);
                if (!finder.Continue(ref budget))
                {
                    return;
                }

                agent.FinishSearch(map, finder);
            }

            isSearching = false;
            waiting.Dequeue().IsQueued = false;
        }
    }
}
