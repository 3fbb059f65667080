namespace Hearthwall.Engine.Navigation;

/// <summary>
/// The cells of one version of the ground laid out flat and numbered along the ways through them, with each cell's
/// openings and the obstacles' tips in it in runs of plain arrays. A corridor search walks through tens of thousands of
/// cells, and reading them here touches a fraction of the memory that following the cells' own objects would.
/// </summary>
internal sealed class CorridorGraph
{
    /// <summary>How near a cell's edge a tip may lie and still be held by the cell.</summary>
    public const double SameTip = 1e-6;

    /// <summary>The most cells round one tip that it is given to.</summary>
    private const int MostCellsAroundTip = 16;

    /// <summary>Marks a cell that the walk numbering the cells has yet to reach.</summary>
    private const int Unnumbered = -1;

    private NavCell[] cells = [];
    private NavCell[] laid = [];
    private NavCell[] walk = [];
    private CellLinks[] links = [];
    private NavRect[] bounds = [];
    private int[] openingTo = [];
    private NavPoint[] openingRight = [];
    private NavPoint[] openingLeft = [];
    private int[] tipStart = [];
    private Tip[] tips = [];
    private int[] cellsOfTipsFound = [];
    private Tip[] tipsFound = [];
    private readonly int[] aroundTip = new int[MostCellsAroundTip];

    /// <summary>The version of the ground that the graph was last laid out for.</summary>
    public int Version { get; private set; } = -1;

    public int CellCount { get; private set; }

    /// <summary>Each cell's kind of ground, patch and run of openings, side by side: a walk reads them together.</summary>
    public CellLinks[] Links => links;

    public int[] OpeningTo => openingTo;

    /// <summary>The openings' ends as seen on the way out of their cells.</summary>
    public NavPoint[] OpeningRight => openingRight;

    public NavPoint[] OpeningLeft => openingLeft;

    /// <summary>Where each cell's run of <see cref="Tips"/> begins; the last entry ends the last cell's.</summary>
    public int[] TipStart => tipStart;

    /// <summary>
    /// For each cell, the obstacles' tips on its edge or at its corners, whichever cell their corner lies in: a string
    /// bent at a tip is bent at the end of an opening, between two cells that both hold the tip.
    /// </summary>
    public Tip[] Tips => tips;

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
        Buffers.Grow(ref links, count);
        Buffers.Grow(ref tipStart, count + 1);
        Buffers.Grow(ref laid, count);
        count = 0;
        foreach (var tile in tiles)
        {
            foreach (var cell in tile.Cells)
            {
                cell.Index = Unnumbered;
                laid[count++] = cell;
            }
        }

        NumberAlongWays();

        var openings = 0;
        Buffers.Grow(ref bounds, CellCount);
        for (var i = 0; i < CellCount; i++)
        {
            var (cell, first) = (cells[i], openings);
            var portals = cell.Portals;
            Buffers.Grow(ref openingTo, openings + portals.Length);
            Buffers.Grow(ref openingRight, openings + portals.Length);
            Buffers.Grow(ref openingLeft, openings + portals.Length);
            foreach (ref readonly var portal in portals)
            {
                (openingTo[openings], openingRight[openings], openingLeft[openings]) =
                    (portal.To.Index, portal.Right, portal.Left);
                openings++;
            }

            links[i] = new CellLinks(first, openings, cell.Area, cell.Patch.Index);
            bounds[i] = cell.Bounds.Grown(SameTip);
        }

        GatherTips();
        Array.Clear(cells, CellCount, cells.Length - CellCount);
        Array.Clear(laid, 0, CellCount);
    }

    /// <summary>
    /// Numbers the cells in the order of a walk that goes as deep as it can before it turns back, so that the cells
    /// along a corridor lie side by side in every array here. A search down a long corridor then reads memory nearly
    /// in order, instead of a new stretch of it at every cell, as it would with the cells numbered tile by tile.
    /// </summary>
    private void NumberAlongWays()
    {
        var (numbered, pending) = (0, 0);
        for (var i = 0; i < CellCount; i++)
        {
            if (laid[i].Index != Unnumbered)
            {
                continue;
            }

            Buffers.Append(ref walk, ref pending, laid[i]);
            while (pending > 0)
            {
                var cell = walk[--pending];
                if (cell.Index != Unnumbered)
                {
                    continue;
                }

                // Every opening leads to a cell of the tiles; one that led elsewhere would number a cell too many.
                if (numbered == CellCount)
                {
                    throw new InvalidOperationException("An opening leads out of the ground's cells.");
                }

                cell.Index = numbered;
                cells[numbered++] = cell;
                var portals = cell.Portals;
                for (var p = portals.Length - 1; p >= 0; p--)
                {
                    if (portals[p].To.Index == Unnumbered)
                    {
                        Buffers.Append(ref walk, ref pending, portals[p].To);
                    }
                }
            }
        }

        Array.Clear(walk);
    }

    /// <summary>
    /// Gives each tip to its corner's cell and to the cells that hold the tip within their bounds and can be reached
    /// from there through such cells, up to a few: the cells round one tip. A tip missed here makes a corridor search
    /// give up, never go wrong.
    /// </summary>
    private void GatherTips()
    {
        // Through the cells tile by tile, as they lie on the map: that is the order in which each cell's tips are kept.
        var found = 0;
        for (var k = 0; k < CellCount; k++)
        {
            var i = laid[k].Index;
            foreach (var corner in laid[k].Corners)
            {
                if (corner.OtherEndOfLadder is not null)
                {
                    continue;
                }

                var tip = new Tip(
                    corner.Tip, corner.GoesAround, corner.Spot.Cell.Height, corner.FaceBefore, corner.FaceAfter, corner.Spot);
                var (holding, looked) = (1, 0);
                aroundTip[0] = i;
                while (looked < holding)
                {
                    var cell = aroundTip[looked++];
                    Buffers.Grow(ref cellsOfTipsFound, found + 1);
                    Buffers.Grow(ref tipsFound, found + 1);
                    (cellsOfTipsFound[found], tipsFound[found]) = (cell, tip);
                    found++;
                    for (var o = links[cell].FirstOpening; o < links[cell].EndOfOpenings; o++)
                    {
                        var to = openingTo[o];
                        if (holding < MostCellsAroundTip && bounds[to].Contains(tip.Point)
                            && Array.IndexOf(aroundTip, to, 0, holding) < 0)
                        {
                            aroundTip[holding++] = to;
                        }
                    }
                }
            }
        }

        // Grouped by cell.
        Buffers.Group(cellsOfTipsFound.AsSpan(0, found), tipsFound.AsSpan(0, found), CellCount, ref tipStart, ref tips);
        Array.Clear(tipsFound, 0, found);
        Array.Clear(tips, found, tips.Length - found);
    }

    /// <summary>
    /// An obstacle's tip, with what a string bent there needs of its corner: the kinds of ground whose walkers need not
    /// go round it, the outward normals of the faces that meet there, and the spot just off it where a path turns, with
    /// the height of its cell, which a long path would otherwise look up in a cell object at every turn.
    /// </summary>
    internal readonly record struct Tip(
        NavPoint Point, NavArea GoesAround, float Height, NavPoint FaceBefore, NavPoint FaceAfter, NavSpot Spot)
    {
        public Vector3 Position => Spot.Point.AtHeight(Height);
    }

    /// <summary>A cell's openings, from the first to just before the end, with its kind of ground and its patch's number.</summary>
    internal readonly record struct CellLinks(int FirstOpening, int EndOfOpenings, NavArea Area, int Patch);
}
