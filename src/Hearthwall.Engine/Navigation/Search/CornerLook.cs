using System.Runtime.CompilerServices;

namespace Hearthwall.Engine.Navigation;

/// <summary>
/// Looks all round from a spot through the cells, cone by cone, and gathers the corners in sight. It keeps its buffers
/// from one look to the next.
/// </summary>
internal sealed class CornerLook
{
    /// <summary>
    /// A corner that sees into more cells than this, as in open country, is not listed: a search's cones from it are
    /// drawn towards the end and look into few of them, where a list would hold everything in sight.
    /// </summary>
    public const int MostCells = 1200;

    private static int looks;

    private Cone[] pending = new Cone[64];
    private readonly List<NavCorner> corners = [];
    private readonly List<NavPatch> patches = [];
    private readonly CornerTurns seen = new();

    /// <summary>
    /// The corners that a path from <paramref name="from"/> over ground of these kinds could turn at next: those in
    /// sight that are not ladders' ends and are not seen from outside their tips.
    /// </summary>
    public CornerSights Look(NavCorner from, NavArea areas)
    {
        var eye = from.Spot.Point;
        var isWide = !TryLookRound(from.Spot, areas, MostCells);
        var changes = new int[patches.Count];
        for (var i = 0; i < changes.Length; i++)
        {
            changes[i] = patches[i].Changes;
        }

        corners.RemoveAll(corner =>
            corner == from || corner.OtherEndOfLadder is not null || (corner.GoesAround & areas) != 0
            || ConeSearch.SeesFromOutside(corner, eye));
        var sights = new Sight[isWide ? 0 : corners.Count];
        var bearings = new double[sights.Length];
        for (var i = 0; i < sights.Length; i++)
        {
            var corner = corners[i];
            var direction = corner.Spot.Point - eye;
            bearings[i] = CornerSights.BearingOf(direction);
            sights[i] = new Sight(
                corner,
                corner.Number,
                corner.Spot,
                direction,
                direction.Length,
                (corner.Tip - corner.Spot.Point).Normalized,
                ConeSearch.TurnsLeftAt(corner, eye));
        }

        Array.Sort(bearings, sights);
        var result = new CornerSights(areas, [.. patches], changes) { Sights = sights, Bearings = bearings, IsWide = isWide };
        LetGo();
        return result;
    }

    /// <summary>Marks in <paramref name="marks"/> every corner that the spot sees; false if it sees too far to finish.</summary>
    public bool TryMarkSeen(in NavSpot spot, NavArea areas, int mostCells, CornerTurns marks)
    {
        var hasFinished = TryLookRound(spot, areas, mostCells);
        foreach (var corner in corners)
        {
            marks.GetOrAdd(corner.Number, out _);
        }

        LetGo();
        return hasFinished;
    }

    [MethodImpl(HotPath.Options)]
    private bool TryLookRound(in NavSpot spot, NavArea areas, int mostCells)
    {
        // Looks on other maps may run on other threads; a number given out twice would let a patch go unlisted.
        var look = Interlocked.Increment(ref looks);
        seen.Clear();
        corners.Clear();
        patches.Clear();
        var eye = spot.Point;
        var count = 0;
        pending[count++] = new Cone(spot.Cell, default, default);
        var (cellsLookedInto, deepest, hasFinished) = (0, count, true);
        while (count > 0)
        {
            var cone = pending[--count];
            if (++cellsLookedInto > mostCells)
            {
                hasFinished = false;
                break;
            }

            if (cone.Cell.Patch.LookedThrough != look)
            {
                cone.Cell.Patch.LookedThrough = look;
                patches.Add(cone.Cell.Patch);
            }

            foreach (var corner in cone.Cell.Corners)
            {
                if (cone.Holds(corner.Spot.Point - eye))
                {
                    seen.GetOrAdd(corner.Number, out var isKnown);
                    if (!isKnown)
                    {
                        corners.Add(corner);
                    }
                }
            }

            foreach (ref readonly var portal in cone.Cell.Portals)
            {
                var (right, left) = (cone.Right, cone.Left);
                if (portal.To.Admits(areas) && Wedge.TryNarrow(ref right, ref left, portal.Right - eye, portal.Left - eye))
                {
                    Buffers.Append(ref pending, ref count, new Cone(portal.To, right, left));
                    deepest = Math.Max(deepest, count);
                }
            }
        }

        Array.Clear(pending, 0, deepest);
        return hasFinished;
    }

    /// <summary>
    /// Forgets the cells, patches and corners of the look just made. The look is kept from one search to the next, and
    /// what it held of a ground rebuilt meanwhile would keep that ground, and through its openings all built beside it.
    /// </summary>
    private void LetGo()
    {
        corners.Clear();
        patches.Clear();
    }

    /// <summary>What the eye sees of a cell, between two directions. Two zero directions mean all round.</summary>
    private readonly record struct Cone(NavCell Cell, NavPoint Right, NavPoint Left)
    {
        public bool Holds(NavPoint direction) => Wedge.Holds(Right, Left, direction);
    }
}
