namespace Hearthwall.Engine.Navigation;

/// <summary>
/// The walkable ground as convex cells, on two levels: the ground itself and the raised tops of walls. Shapes come and
/// go freely; the next query rebuilds only the tiles that they touched.
/// </summary>
public sealed partial class NavMap
{
    /// <summary>The gap that walkable ground keeps from every solid.</summary>
    public const float Clearance = 0.5f;

    /// <summary>Floors from this height up are reached only by ladders.</summary>
    public const float RaisedHeight = 1.5f;

    /// <summary>From this many tiles up, as when a level loads, building is shared among the processors.</summary>
    private const int ManyTiles = 64;

    /// <summary>Stale lists of what corners saw are looked for in every tile within this many rebuilds.</summary>
    private const int RebuildsToSweepAll = 8;

    private const int LeastTilesSwept = 16;

    private readonly Dictionary<(int X, int Z, bool IsRaised), NavTile> tileAt = [];
    private readonly List<NavTile> tiles = [];
    private readonly List<NavTile> outOfDate = [];
    private readonly List<NavShape> ladders = [];
    private readonly TileBuilder builder = new();
    private bool hasChanged;
    private int sweptTo;

    /// <summary>Rises whenever the ground has changed; routes from an earlier version may be wrong.</summary>
    public int Version { get; private set; }

    /// <summary>How many tiles have been built so far, rebuilds included.</summary>
    public int TilesBuilt { get; private set; }

    internal bool HasGround { get; private set; }

    public void Add(in NavShape shape)
    {
        hasChanged = true;
        if (shape.Kind == NavShapeKind.Ladder)
        {
            ladders.Add(shape);
            return;
        }

        foreach (var footprint in Footprint.Of(shape))
        {
            foreach (var tile in Invalidate(footprint))
            {
                tile.Footprints.Add(footprint);
            }
        }
    }

    /// <summary>Takes away one shape equal to this one.</summary>
    public void Remove(NavShape shape)
    {
        hasChanged = true;
        if (shape.Kind == NavShapeKind.Ladder)
        {
            ladders.Remove(shape);
            return;
        }

        foreach (var footprint in Footprint.Of(shape))
        {
            foreach (var tile in Invalidate(footprint))
            {
                var index = tile.Footprints.FindIndex(held => held.Source == shape && held.Bounds == footprint.Bounds);
                if (index >= 0)
                {
                    tile.Footprints.RemoveAt(index);
                }
            }
        }
    }

    /// <summary>Brings the ground up to date with the shapes. Costs nothing when they have not changed.</summary>
    public void Refresh()
    {
        if (!hasChanged)
        {
            return;
        }

        hasChanged = false;
        RebuildTiles();
        HangLadders();
        LabelRegions(NavArea.Walkable);
        LabelRegions(NavArea.Any);
        HasGround = tiles.Exists(static tile => tile.Cells.Count > 0);
        Version++;
    }

    internal static bool IsRaised(float height) => height >= RaisedHeight;

    private IEnumerable<NavTile> Invalidate(Footprint footprint)
    {
        var reach = footprint.Bounds.Grown(NavTile.Margin);
        for (var x = NavTile.IndexOf(reach.MinX); x <= NavTile.IndexOf(reach.MaxX); x++)
        {
            for (var z = NavTile.IndexOf(reach.MinZ); z <= NavTile.IndexOf(reach.MaxZ); z++)
            {
                var tile = GetOrAddTile(x, z, IsRaised(footprint.Source.Origin.Y));
                if (!tile.IsOutOfDate)
                {
                    tile.IsOutOfDate = true;
                    outOfDate.Add(tile);
                }

                yield return tile;
            }
        }
    }

    private NavTile GetOrAddTile(int x, int z, bool isRaised)
    {
        if (!tileAt.TryGetValue((x, z, isRaised), out var tile))
        {
            tile = new NavTile(x, z, isRaised);
            tileAt.Add((x, z, isRaised), tile);
            tiles.Add(tile);
        }

        return tile;
    }

    private void RebuildTiles()
    {
        if (outOfDate.Count < ManyTiles)
        {
            outOfDate.ForEach(builder.Build);
        }
        else
        {
            // A tile is built from its own footprints alone, so the result does not depend on the threads.
            Parallel.ForEach(outOfDate.Chunk(ManyTiles / 4), static batch =>
                Array.ForEach(batch, new TileBuilder().Build));
        }

        // Of two rebuilt neighbours the later one sews their seam.
        foreach (var tile in outOfDate)
        {
            tile.IsOutOfDate = false;
            for (var side = 0; side < NavTile.Sides; side++)
            {
                if (NeighborOf(tile, side) is { IsOutOfDate: false } neighbor)
                {
                    neighbor.Stitch(NavTile.Opposite(side), tile);
                }
            }
        }

        if (outOfDate.Count > 0)
        {
            ForgetStaleSights();
        }

        TilesBuilt += outOfDate.Count;
        outOfDate.Clear();
    }

    /// <summary>
    /// Lets go of what corners saw through ground that has changed since. A corner that no search turns at again would
    /// otherwise keep the retired cells for good, and through their openings the cells that replaced their neighbours.
    /// Each rebuild goes through a share of the tiles in turn, so that a rebuild costs little more on a large map and
    /// no list outlasts a round of rebuilds.
    /// </summary>
    private void ForgetStaleSights()
    {
        var edits = NavPatch.Edits;
        var share = Math.Max(LeastTilesSwept, (tiles.Count + RebuildsToSweepAll - 1) / RebuildsToSweepAll);
        share = Math.Min(share, tiles.Count);
        for (var i = 0; i < share; i++)
        {
            sweptTo = (sweptTo + 1) % tiles.Count;
            foreach (var patch in tiles[sweptTo].Patches)
            {
                if (patch.HasSights)
                {
                    patch.HasSights = ForgetStaleSightsIn(patch, edits);
                }
            }
        }
    }

    /// <summary>Lets go of the stale sights in a patch's cells; true while some corner there still keeps its own.</summary>
    private static bool ForgetStaleSightsIn(NavPatch patch, int edits)
    {
        var isAnyKept = false;
        foreach (var cell in patch.Cells)
        {
            foreach (var corner in cell.Corners)
            {
                if (corner.Sights is not { } sights)
                {
                    continue;
                }

                if (sights.IsCurrent(edits))
                {
                    isAnyKept = true;
                }
                else
                {
                    corner.Sights = null;
                }
            }
        }

        return isAnyKept;
    }

    private NavTile? NeighborOf(NavTile tile, int side)
    {
        (var x, var z) = side switch { 0 => (1, 0), 1 => (0, 1), 2 => (-1, 0), _ => (0, -1) };
        return tileAt.GetValueOrDefault((tile.X + x, tile.Z + z, tile.IsRaised));
    }
}
