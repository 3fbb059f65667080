using System.Runtime.CompilerServices;

namespace Hearthwall.Engine.Navigation;

/// <summary>A point on the ground together with the cell that holds it.</summary>
internal readonly record struct NavSpot(NavCell Cell, NavPoint Point)
{
    private const double Tolerance = 1e-9;

    private const float SameLanding = 0.1f;

    /// <summary>Far more cells than any real line crosses; only rounding could lead a walk in a circle.</summary>
    private const int MostCellsCrossed = 10_000;

    public Vector3 Position => Point.AtHeight(Cell.Height);

    public bool Sees(in NavSpot other, NavArea areas) =>
        Cell.IsRaised == other.Cell.IsRaised && TryWalkTo(other.Point, areas, out _);

    public bool HasLadderTo(in NavSpot other)
    {
        foreach (var corner in Cell.Corners)
        {
            if (corner.OtherEndOfLadder is { } far && Vector3.Distance(far.Spot.Position, other.Position) < SameLanding)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Follows a straight line from cell to cell. False when something is in the way.</summary>
    public bool TryWalkTo(NavPoint target, NavArea areas, out NavSpot reached)
    {
        var cell = Cell;
        for (var crossed = 0; crossed < MostCellsCrossed && NextCell(cell, target, areas) is { } next; crossed++)
        {
            cell = next;
        }

        reached = new NavSpot(cell, target);
        return cell.Contains(target);
    }

    [MethodImpl(HotPath.Options)]
    private NavCell? NextCell(NavCell cell, NavPoint target, NavArea areas)
    {
        var line = target - Point;
        foreach (ref readonly var portal in cell.Portals)
        {
            if (line.Cross(portal.Right - Point) <= Tolerance
                && line.Cross(portal.Left - Point) >= -Tolerance
                && (portal.Left - portal.Right).Cross(target - portal.Right) < -Tolerance
                && portal.To.Admits(areas))
            {
                return portal.To;
            }
        }

        return null;
    }
}
