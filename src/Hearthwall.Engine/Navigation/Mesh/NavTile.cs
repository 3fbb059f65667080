using System.Runtime.CompilerServices;

namespace Hearthwall.Engine.Navigation;

/// <summary>A square of the map on one level, ground or raised: the unit of rebuilding.</summary>
internal sealed class NavTile(int x, int z, bool isRaised)
{
    public const double Width = 25;

    /// <summary>How far outside a tile a footprint can be and still put a corner inside it.</summary>
    public const double Margin = 0.1;

    public const int Sides = 4;

    public int X { get; } = x;

    public int Z { get; } = z;

    public bool IsRaised { get; } = isRaised;

    public NavRect Bounds { get; } = new(x * Width, z * Width, (x + 1) * Width, (z + 1) * Width);

    public List<Footprint> Footprints { get; } = [];

    public List<NavCell> Cells { get; } = [];

    public List<NavPatch> Patches { get; } = [];

    /// <summary>The cell edges on the tile's +x, +z, -x and -z sides.</summary>
    public List<CellEdge>[] Borders { get; } = [[], [], [], []];

    public bool IsOutOfDate { get; set; }

    public static int IndexOf(double coordinate) => (int)Math.Floor(coordinate / Width);

    public static int Opposite(int side) => (side + 2) % Sides;

    [MethodImpl(HotPath.Options)]
    public NavCell? CellAt(NavPoint point)
    {
        foreach (var cell in Cells)
        {
            if (cell.Bounds.Contains(point) && cell.Contains(point))
            {
                return cell;
            }
        }

        return null;
    }

    public void RetireCells()
    {
        foreach (var patch in Patches)
        {
            patch.Retire();
        }

        Cells.Clear();
        Patches.Clear();
        foreach (var border in Borders)
        {
            border.Clear();
        }
    }

    /// <summary>Opens the portals to the neighbour on one side, in place of any that led to its former cells.</summary>
    public void Stitch(int side, NavTile neighbor)
    {
        foreach (var edge in Borders[side])
        {
            edge.Cell.DropPortalsIntoRetiredCells();
            edge.Cell.Patch.Reopen();
            edge.Cell.Patch.Neighbors.RemoveAll(static patch => patch.IsRetired);
            foreach (var facing in neighbor.Borders[Opposite(side)])
            {
                if (edge.TryJoin(facing))
                {
                    edge.Cell.Patch.Meet(facing.Cell.Patch);
                }
            }
        }
    }
}
