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

    private static NavCell Square(int x) =>
        new(TilePiece.Square(new NavRect(x, 0, x + 1, 1))) { Patch = new NavPatch(NavArea.Walkable) };
}
