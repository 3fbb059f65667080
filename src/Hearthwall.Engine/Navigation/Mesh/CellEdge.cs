using System.Runtime.CompilerServices;

namespace Hearthwall.Engine.Navigation;

/// <summary>One edge of a cell, running counter-clockwise around it.</summary>
internal readonly record struct CellEdge(NavCell Cell, NavPoint From, NavPoint To)
{
    /// <summary>Solids that touch to within rounding error leave no way between them.</summary>
    private const double NarrowestPortal = 1e-4;

    /// <summary>Opens a portal where this edge and one that faces it on the same line overlap.</summary>
    [MethodImpl(HotPath.Options)]
    public bool TryJoin(in CellEdge facing)
    {
        var along = To - From;
        var start = (facing.To - From).Dot(along) > 0 ? facing.To : From;
        var end = (facing.From - To).Dot(along) < 0 ? facing.From : To;
        if ((end - start).Dot(along) <= NarrowestPortal * along.Length)
        {
            return false;
        }

        Cell.AddPortal(new NavPortal(start, end, facing.Cell));
        facing.Cell.AddPortal(new NavPortal(end, start, Cell));
        return true;
    }
}
