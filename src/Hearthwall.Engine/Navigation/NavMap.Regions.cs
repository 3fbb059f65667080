/*
 * Hangs the ladders, then numbers the connected regions of the ground. Refresh needs that order,
 * since a flood crosses ladders through the LadderNeighbors that HangLadders fills. Each mask of
 * areas is labelled in its own pass, so ids compare only under the same mask.
 */
namespace Hearthwall.Engine.Navigation;

// What is connected to what. Knowing this beforehand, no search is ever started for a goal it cannot reach.
public sealed partial class NavMap
{
    /// <summary>How far from a floor a ladder's end may be.</summary>
    private const double LadderReach = 1.5;

    private readonly List<NavCell> cellsWithLadders = [];
    private readonly List<NavPatch> flooded = [];

    private void HangLadders()
    {
        // All ladders are hung anew each time, so the old links go first or they would pile up; a
        // cell listed twice is merely stripped twice.
        foreach (var cell in cellsWithLadders)
        {
            cell.Corners = Array.FindAll(cell.Corners, static corner => corner.OtherEndOfLadder is null);
            cell.Patch.LadderNeighbors.Clear();
        }

        cellsWithLadders.Clear();
        foreach (var ladder in ladders)
        {
            // A ladder with an end near no floor links nothing, but stays listed and is tried
            // again at the next rebuild.
            if (LandingFor(ladder.Origin) is { } foot && LandingFor(ladder.LadderTop) is { } top)
            {
                NavCorner lower = new(foot), upper = new(top);
                LinkByLadder(lower, upper);
                LinkByLadder(upper, lower);
            }
        }
    }

    private NavSpot? LandingFor(Vector3 ladderEnd) => Find(NearestSpotQuery.Within(ladderEnd, LadderReach));

    private void LinkByLadder(NavCorner from, NavCorner to)
    {
        var cell = from.Spot.Cell;
        from.OtherEndOfLadder = to;
        cell.Corners = [.. cell.Corners, from];
        cell.Patch.LadderNeighbors.Add(to.Spot.Cell.Patch);
        cellsWithLadders.Add(cell);
    }

    private void LabelRegions(NavArea areas)
    {
        foreach (var tile in tiles)
        {
            foreach (var patch in tile.Patches)
            {
                patch.RegionFor(areas) = default;
            }
        }

        // Ids start at 1, because 0 marks a patch as unlabelled.
        var regions = 0;
        foreach (var tile in tiles)
        {
            foreach (var patch in tile.Patches)
            {
                if (IsUnlabelled(patch, areas))
                {
                    Flood(patch, areas, ++regions);
                }
            }
        }
    }

    private static bool IsUnlabelled(NavPatch patch, NavArea areas) =>
        (patch.Area & areas) != 0 && patch.RegionFor(areas).Id == 0;

    private void Flood(NavPatch seed, NavArea areas, int id)
    {
        double size = 0;
        seed.RegionFor(areas) = new(id, 0);
        flooded.Add(seed);
        // SpreadTo lengthens this list during the loop, hence the index: a foreach would throw.
        for (var i = 0; i < flooded.Count; i++)
        {
            size += flooded[i].Size;
            SpreadTo(flooded[i].Neighbors, areas, id);
            if ((areas & NavArea.Jump) != 0)
            {
                SpreadTo(flooded[i].LadderNeighbors, areas, id);
            }
        }

        // The total is known only now. Linked patches of 3 and 2 both get 5 and so reach
        // SmallestRegion, as neither would alone.
        foreach (var patch in flooded)
        {
            patch.RegionFor(areas) = new(id, size);
        }

        flooded.Clear();
    }

    private void SpreadTo(List<NavPatch> neighbors, NavArea areas, int id)
    {
        foreach (var neighbor in neighbors)
        {
            if (IsUnlabelled(neighbor, areas))
            {
                // Labelled on joining the list, so that a patch reached from two sides is counted
                // once.
                neighbor.RegionFor(areas) = new(id, 0);
                flooded.Add(neighbor);
            }
        }
    }
}
