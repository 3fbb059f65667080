namespace Hearthwall.Engine.Tests.Navigation;

public sealed class NavCellTests
{
    [Fact]
    public void A_cell_keeps_its_portals_in_order_past_its_first_room_and_drops_only_those_into_retired_cells()
    {
        var cell = Square(0);
        var neighbors = Enumerable.Range(1, 12).Select(Square).ToArray();
        foreach (var neighbor in neighbors)
        {
            cell.AddPortal(new NavPortal(new(0, 0), new(0, 1), neighbor));
        }

        Assert.Equal(neighbors, cell.Portals.ToArray().Select(portal => portal.To));

        for (var i = 0; i < neighbors.Length; i += 3)
        {
            neighbors[i].Patch.Retire();
        }

        cell.DropPortalsIntoRetiredCells();
        Assert.Equal(
            neighbors.Where(neighbor => !neighbor.Patch.IsRetired),
            cell.Portals.ToArray().Select(portal => portal.To));
    }

    /// <summary>
    /// Tiles are rebuilt in parallel, and searches on other maps may run at once: a count that lost an edit could come
    /// back to a value at which some corner's sights were last found current, and they would be trusted though stale.
    /// </summary>
    [Fact]
    public void Every_patch_retired_or_reopened_at_once_on_many_threads_is_counted_as_an_edit()
    {
        const int Threads = 8, EachThread = 40_000;
        var before = NavPatch.Edits;
        Parallel.For(0, Threads, new ParallelOptions { MaxDegreeOfParallelism = Threads }, _ =>
        {
            var patch = new NavPatch(NavArea.Walkable);
            for (var i = 0; i < EachThread / 2; i++)
            {
                patch.Reopen();
                patch.Retire();
            }
        });

        // Other tests may edit their own maps meanwhile, which only adds to the count.
        Assert.InRange(NavPatch.Edits - before, Threads * EachThread, int.MaxValue);
    }

    private static NavCell Square(int x) =>
        new(TilePiece.Square(new NavRect(x, 0, x + 1, 1))) { Patch = new NavPatch(NavArea.Walkable) };
}
