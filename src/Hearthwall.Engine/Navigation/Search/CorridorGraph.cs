namespace Hearthwall.Engine.Navigation;

/// <summary>
/// The cells of one version of the ground laid out flat and numbered tile by tile, with each cell's openings and the
/// obstacles' tips in it in runs of plain arrays. A corridor search walks through tens of thousands of cells, and
/// reading them here touches a fraction of the memory that following the cells' own objects would.
/// </summary>
internal sealed class CorridorGraph
{
    private NavCell[] cells = [];
    private NavArea[] areaOf = [];
    private int[] patchOf = [];
    private int[] openingStart = [];
    private int[] openingTo = [];
    private NavPoint[] openingRight = [];
    private NavPoint[] openingLeft = [];
    private int[] cornerStart = [];
    private NavCorner[] corners = [];
    private NavPoint[] cornerTip = [];

    /// <summary>The version of the ground that the graph was last laid out for.</summary>
    public int Version { get; private set; } = -1;

    public int CellCount { get; private set; }

    /// <summary>The cells by number; each cell's <see cref="NavCell.Index"/> is its number here.</summary>
    public NavCell[] Cells => cells;

    public NavArea[] AreaOf => areaOf;

    /// <summary>The number of each cell's patch, as the patches were numbered for the same version.</summary>
    public int[] PatchOf => patchOf;

    /// <summary>Where each cell's openings begin; the last entry ends the last cell's.</summary>
    public int[] OpeningStart => openingStart;

    public int[] OpeningTo => openingTo;

    /// <summary>The openings' ends as seen on the way out of their cells.</summary>
    public NavPoint[] OpeningRight => openingRight;

    public NavPoint[] OpeningLeft => openingLeft;

    /// <summary>Where each cell's corners begin, of those that are obstacles' tips and not the ends of ladders.</summary>
    public int[] CornerStart => cornerStart;

    public NavCorner[] Corners => corners;

    public NavPoint[] CornerTip => cornerTip;

    /// <summary>Lays the cells out afresh, in buffers kept from the last time.</summary>
    public void Build(List<NavTile> tiles, int version)
    {
        Version = version;
        var count = 0;
        foreach (var tile in tiles)
        {
            count += tile.Cells.Count;
        }

        CellCount = count;
        Buffers.Grow(ref cells, count);
        Buffers.Grow(ref areaOf, count);
        Buffers.Grow(ref patchOf, count);
        Buffers.Grow(ref openingStart, count + 1);
        Buffers.Grow(ref cornerStart, count + 1);
        count = 0;
        foreach (var tile in tiles)
        {
            foreach (var cell in tile.Cells)
            {
                cell.Index = count;
                (cells[count], areaOf[count], patchOf[count]) = (cell, cell.Area, cell.Patch.Index);
                count++;
            }
        }

        int openings = 0, tips = 0;
        for (var i = 0; i < CellCount; i++)
        {
            openings += cells[i].Portals.Length;
            tips += cells[i].Corners.Length;
        }

        Buffers.Grow(ref openingTo, openings);
        Buffers.Grow(ref openingRight, openings);
        Buffers.Grow(ref openingLeft, openings);
        Buffers.Grow(ref corners, tips);
        Buffers.Grow(ref cornerTip, tips);
        (openings, tips) = (0, 0);
        for (var i = 0; i < CellCount; i++)
        {
            openingStart[i] = openings;
            foreach (ref readonly var portal in cells[i].Portals)
            {
                (openingTo[openings], openingRight[openings], openingLeft[openings]) =
                    (portal.To.Index, portal.Right, portal.Left);
                openings++;
            }

            cornerStart[i] = tips;
            foreach (var corner in cells[i].Corners)
            {
                if (corner.OtherEndOfLadder is null)
                {
                    (corners[tips], cornerTip[tips]) = (corner, corner.Tip);
                    tips++;
                }
            }
        }

        (openingStart[CellCount], cornerStart[CellCount]) = (openings, tips);
        Array.Clear(cells, CellCount, cells.Length - CellCount);
        Array.Clear(corners, tips, corners.Length - tips);
    }
}
