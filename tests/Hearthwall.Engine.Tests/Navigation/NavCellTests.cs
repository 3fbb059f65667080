namespace Hearthwall.Engine.Tests.Navigation;

public sealed class NavCellTests
{
    [Fact]
    public void A_cell_keeps_its_portals_in_order_past_its_first_room_and_drops_only_those_into_retired_cells()
    {
        var cell = Square(0);
        var neighbours = Enumerable.Range(1, 12).Select(Square).ToArray();
        foreach (var neighbour in neighbours)
        {
            cell.AddPortal(new NavPortal(new(0, 0), new(0, 1), neighbour));
        }

        Assert.Equal(neighbours, cell.Portals.ToArray().Select(portal => portal.To));

        for (var i = 0; i < neighbours.Length; i += 3)
        {
            neighbours[i].Patch.IsRetired = true;
        }

        cell.DropPortalsIntoRetiredCells();
        Assert.Equal(
            neighbours.Where(neighbour => !neighbour.Patch.IsRetired),
            cell.Portals.ToArray().Select(portal => portal.To));
    }

    private static NavCell Square(int x) =>
        new(TilePiece.Square(new NavRect(x, 0, x + 1, 1))) { Patch = new NavPatch(NavArea.Walkable) };
}
