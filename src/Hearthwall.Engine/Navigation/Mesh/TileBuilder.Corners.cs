using System.Runtime.CompilerServices;

namespace Hearthwall.Engine.Navigation;

// Marks the tips of obstacles, the only places at which a shortest path changes direction.
internal sealed partial class TileBuilder
{
    /// <summary>How far off an obstacle's tip a path turns: the first of these that the gap there allows.</summary>
    private static readonly double[] CornerOffsets = [0.02, 0.002, 0.00005];

    private void PlaceCorners(NavTile tile)
    {
        foreach (var footprint in tile.Footprints)
        {
            if (footprint.Role != FootprintRole.Floor)
            {
                var isZone = footprint.Role == FootprintRole.JumpZone;
                PlaceCornersAround(tile, footprint.Points, isZone ? NavArea.Jump : NavArea.None);
            }
        }

        // Where there is no floor is an obstacle too, and its tips may lie just across the tile's border.
        LayFloors(tile, tile.Bounds.Grown(NavTile.Margin));
        foreach (var piece in pieces)
        {
            if (piece.Area == NavArea.None)
            {
                PlaceCornersAround(tile, piece.Points, NavArea.None);
            }
        }
    }

    [MethodImpl(HotPath.Options)]
    private static void PlaceCornersAround(NavTile tile, NavPoint[] outline, NavArea goesAround)
    {
        for (var i = 0; i < outline.Length; i++)
        {
            var tip = outline[i];
            var before = (outline[(i + outline.Length - 1) % outline.Length] - tip).Normalized.Left;
            var after = (tip - outline[(i + 1) % outline.Length]).Normalized.Left;
            if (SpotOff(tile, tip, (before + after).Normalized) is { } spot)
            {
                var corner = new NavCorner(spot)
                {
                    Tip = tip,
                    FaceBefore = before,
                    FaceAfter = after,
                    GoesAround = goesAround,
                };
                spot.Cell.Corners = [.. spot.Cell.Corners, corner];
            }
        }
    }

    private static NavSpot? SpotOff(NavTile tile, NavPoint tip, NavPoint outwards)
    {
        foreach (var offset in CornerOffsets)
        {
            var point = tip + outwards * offset;
            if (tile.Bounds.Contains(point) && tile.CellAt(point) is { } cell)
            {
                return cell.SpotAt(point);
            }
        }

        return null;
    }
}
