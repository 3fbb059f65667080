/*
 * Rebuilds one tile at a time by cutting a square into convex pieces. Build lays the floors,
 * stamps solids and jump zones over them, turns the surviving pieces into cells, groups these into
 * patches and marks the corners. The stages share the list of pieces and the running cut number,
 * so their order matters and a builder can run only one build at a time. Edges on the tile's own
 * sides go into its borders, from which NavTile.Stitch joins it to a neighbour.
 */
using System.Runtime.CompilerServices;

namespace Hearthwall.Engine.Navigation;

/// <summary>
/// Turns a tile's footprints into cells: the square is cut along each footprint's edges, the pieces inside solids are
/// dropped, and the rest are joined wherever they face each other across a cut.
/// </summary>
internal sealed partial class TileBuilder
{
    private readonly List<TilePiece> pieces = [];
    /// <summary>
    /// Indexed by cut number and kept between builds; lists 0 to 3 stay empty, since side edges go
    /// to the tile's borders.
    /// </summary>
    private readonly List<List<CellEdge>> edgesLeftOfCut = [];
    private int nextCut;

    public void Build(NavTile tile)
    {
        tile.RetireCells();
        LayFloors(tile, tile.Bounds);
        // Bare ground must go before jump zones are stamped, or Stamp would turn the part inside a
        // zone into Jump ground.
        pieces.RemoveAll(static piece => piece.Area == NavArea.None);
        if (pieces.Count == 0)
        {
            return;
        }

        StampAll(tile, FootprintRole.Solid);
        StampAll(tile, FootprintRole.JumpZone);
        MakeCells(tile);
        GroupIntoPatches(tile);
        // Comes last because it lays the floors again, overwriting the pieces that MakeCells
        // reads.
        PlaceCorners(tile);
    }

    private static void GroupIntoPatches(NavTile tile)
    {
        foreach (var seed in tile.Cells)
        {
            if (seed.Patch is null)
            {
                tile.Patches.Add(NavPatch.Grow(seed));
            }
        }
    }

    private void LayFloors(NavTile tile, in NavRect bounds)
    {
        pieces.Clear();
        pieces.Add(TilePiece.Square(bounds));
        // Numbers 0 to 3 are the square's sides, so the first cut is 4, with -4 on its right.
        nextCut = NavTile.Sides;
        StampAll(tile, FootprintRole.Floor);
    }

    private void StampAll(NavTile tile, FootprintRole role)
    {
        foreach (var footprint in tile.Footprints)
        {
            if (footprint.Role == role)
            {
                Stamp(footprint);
            }
        }
    }

    [MethodImpl(HotPath.Options)]
    private void Stamp(Footprint footprint)
    {
        // Backwards, so that the offcuts appended on the way are not visited.
        for (var i = pieces.Count - 1; i >= 0; i--)
        {
            var piece = pieces[i];
            if (!piece.Overlaps(footprint) || IsCovered(piece, footprint))
            {
                continue;
            }

            // Fills the gap with the last piece, which was either visited already or added by this
            // footprint.
            pieces[i] = pieces[^1];
            pieces.RemoveAt(pieces.Count - 1);
            if (CutOut(piece, footprint.Points) is { } inside && footprint.Role != FootprintRole.Solid)
            {
                var isFloor = footprint.Role == FootprintRole.Floor;
                inside.Area = isFloor ? NavArea.Walkable : NavArea.Jump;
                // A jump zone keeps the height of the floor beneath it.
                inside.Height = isFloor ? footprint.Source.Origin.Y : inside.Height;
                pieces.Add(inside);
            }
        }
    }

    /// <summary>
    /// The higher floor wins in either order: a floor at 1 skips a piece at 2, while a floor at 2
    /// replaces one at 1. At equal heights the first stays.
    /// </summary>
    private static bool IsCovered(TilePiece piece, Footprint footprint) =>
        footprint.Role == FootprintRole.Floor && piece.Area != NavArea.None && piece.Height >= footprint.Source.Origin.Y;

    /// <summary>Keeps what lies outside the outline as new pieces and returns what lies inside.</summary>
    private TilePiece? CutOut(TilePiece piece, NavPoint[] outline)
    {
        // Every other edge first: an octagon's short chamfers then cut only its own corners, not the whole piece.
        var inside = piece;
        for (var step = 0; step < outline.Length && inside is not null; step++)
        {
            // With eight edges the order is 0, 2, 4, 6, 1, 3, 5, 7.
            var edge = 2 * step < outline.Length ? 2 * step : 2 * step - outline.Length + 1;
            var (left, outside) = inside.Split(outline[edge], outline[(edge + 1) % outline.Length], nextCut);
            inside = left;
            if (outside is not null)
            {
                pieces.Add(outside);
                nextCut++;
            }
        }

        return inside;
    }

    [MethodImpl(HotPath.Options)]
    private void MakeCells(NavTile tile)
    {
        while (edgesLeftOfCut.Count < nextCut)
        {
            edgesLeftOfCut.Add([]);
        }

        foreach (var piece in pieces)
        {
            var cell = new NavCell(piece);
            tile.Cells.Add(cell);
            for (var i = 0; i < piece.Cuts.Length; i++)
            {
                if (piece.Cuts[i] is >= 0 and int cut)
                {
                    (cut < NavTile.Sides ? tile.Borders[cut] : edgesLeftOfCut[cut]).Add(EdgeOf(cell, i));
                }
            }
        }

        // Needs its own pass, since facing edges can be found only once all cells have listed
        // theirs. Indices match because Build emptied the tile's cells first.
        for (var i = 0; i < pieces.Count; i++)
        {
            JoinAcrossCuts(tile.Cells[i], pieces[i].Cuts);
        }

        // The next build reuses these numbers and must not join to this tile's cells.
        for (var cut = 0; cut < nextCut; cut++)
        {
            edgesLeftOfCut[cut].Clear();
        }
    }

    private static CellEdge EdgeOf(NavCell cell, int index) =>
        new(cell, cell.Points[index], cell.Points[(index + 1) % cell.Points.Length]);

    [MethodImpl(HotPath.Options)]
    private void JoinAcrossCuts(NavCell cell, int[] cuts)
    {
        for (var i = 0; i < cuts.Length; i++)
        {
            // Only right-hand edges search, so a pair is not tried from both sides: cut -5 looks
            // in list 5.
            if (cuts[i] < 0)
            {
                var edge = EdgeOf(cell, i);
                foreach (var facing in edgesLeftOfCut[-cuts[i]])
                {
                    edge.TryJoin(facing);
                }
            }
        }
    }
}
