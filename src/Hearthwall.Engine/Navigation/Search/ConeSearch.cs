using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Hearthwall.Engine.Navigation;

/// <summary>
/// A search for the shortest any-angle path. From the start, and then from each corner that comes into view, cones of
/// sight are pushed through the cells' portals, the most promising first, until one of them holds the end.
/// </summary>
internal sealed class ConeSearch
{
    /// <summary>Paths may be this much longer than the shortest, which spares work in open country.</summary>
    private const double Haste = 1.01;

    /// <summary>Climbing is slow, so a ladder is no short cut unless it saves a real detour.</summary>
    private const double LadderCostPerUnit = 2;

    /// <summary>A viewer this close to the line of an obstacle's face is not counted as seeing that face.</summary>
    private const double Grazing = 0.05;

    private const double Tolerance = 1e-9;

    /// <summary>Room for an ordinary search, so that only an unusually large one allocates.</summary>
    private const int Capacity = 2048;

    /// <summary>Going through a corner's sights costs a unit of the budget, and one more for each this many of them.</summary>
    private const int SightsPerCell = 16;

    /// <summary>So far round the end the corners that see it are marked, and need no walk to it; past it they are walked.</summary>
    private const int EndLookCells = CornerLook.MostCells;

    /// <summary>A search that looks for the end from only a few corners walks to it from each instead.</summary>
    private const int WalksBeforeMarking = 32;

    /// <summary>
    /// Sights are sorted by bearing, and a cone holds a direction a hair outside its edges: by as much as the tolerance
    /// over the product of two lengths, a wide angle where a turn and a sight lie very close, as between touching
    /// obstacles. The sights this far outside in bearing, at least as far in radians, are gone through too, and the cone
    /// picks out those it holds.
    /// </summary>
    private const double AngleSlack = 1e-3;

    private readonly CornerTurns bestTurnAt = new();
    private readonly CornerLook look = new();
    private Turn[] turns = new Turn[Capacity];
    private Cone[] cones = new Cone[Capacity];
    private int turnCount;
    private int coneCount;
    private readonly ConeQueue open = new(Capacity);
    private readonly List<Waypoint> waypoints = new(64);
    private NavSpot end;
    private NavArea areas;
    private int[] marks = [];
    private int narrowedTo;
    private bool isByCorners;
    private readonly CornerTurns seenFromEnd = new();
    private bool hasLookedFromEnd;
    private bool isEndMarked;
    private int endWalks;
    private int edits;

    /// <summary>The finished search's path, from its start to its end.</summary>
    public ReadOnlySpan<Waypoint> Waypoints => CollectionsMarshal.AsSpan(waypoints);

    /// <summary>How many cones wait to be followed; few while the search is hemmed in.</summary>
    public int Frontier => open.Count;

    /// <summary>False when the finished search stops short of its end.</summary>
    public bool HasArrived { get; private set; }

    /// <summary>
    /// Starts a search. Where <paramref name="mark"/> is not 0 it keeps to the patches so marked in
    /// <paramref name="patchMarks"/>.
    /// </summary>
    [MethodImpl(HotPath.Options)]
    public void Begin(in NavSpot start, in NavSpot target, NavArea allowed, int[] patchMarks, int mark)
    {
        (end, areas, HasArrived, marks, narrowedTo) = (target, allowed, false, patchMarks, mark);
        // Without ladders a corner's sights are the same whichever way a search comes to it, so they are kept.
        isByCorners = (allowed & NavArea.Jump) == 0;
        (hasLookedFromEnd, isEndMarked, endWalks, edits) = (false, false, 0, NavPatch.Edits);
        // The cells that the last search held are let go, and nothing else is touched: clearing costs what that
        // search did, and the buffers keep their size.
        Array.Clear(turns, 0, turnCount);
        Array.Clear(cones, 0, coneCount);
        (turnCount, coneCount) = (0, 0);
        bestTurnAt.Clear();
        open.Clear();
        waypoints.Clear();
        AddTurn(new Turn(new Waypoint(start), Cost: 0, Previous: -1));
        LookFrom(0, default, default);
    }

    /// <summary>Searches on, at one unit of the budget for each cell looked into. True when finished.</summary>
    [MethodImpl(HotPath.Options)]
    public bool Continue(ref int budget)
    {
        while (budget > 0)
        {
            budget--;
            if (!open.TryDequeue(out var index))
            {
                TraceBack(TurnNearestToEnd());
                return true;
            }

            var cone = cones[index];
            ref readonly var turn = ref turns[cone.Turn];
            if (turn.IsOutdone)
            {
                continue;
            }

            var eye = turn.Point;
            if (cone.Look == Look.Arrival)
            {
                Arrive(cone.Turn);
                return true;
            }

            if (cone.Look == Look.End)
            {
                if (turn.Waypoint.Spot.TryWalkTo(end.Point, areas, out _))
                {
                    Arrive(cone.Turn);
                    return true;
                }

                continue;
            }

            if (cone.Look == Look.Sights)
            {
                if (SightsOf(turn.Corner!, areas, edits, look) is { IsWide: false } sights)
                {
                    TurnAtSights(cone, eye, sights, ref budget);
                    budget -= sights.Sights.Length / SightsPerCell;
                    continue;
                }

                cone = cone with { Look = Look.Cells };
            }

            if (cone.Cell == end.Cell && cone.Holds(end.Point - eye))
            {
                Arrive(cone.Turn);
                return true;
            }

            // A cone that leads on through one opening only is followed at once, without a round through the queue.
            // Its cells are looked into sooner than their turn, which changes nothing but when the work is done: an
            // end is still taken only from the queue, in its order.
            while (LookInto(cone, eye) is { } onwards && !turns[cone.Turn].IsOutdone)
            {
                budget--;
                cone = onwards;
            }
        }

        return false;
    }

    [MethodImpl(HotPath.Options)]
    private void Arrive(int lastTurn)
    {
        TraceBack(lastTurn);
        waypoints.Add(new Waypoint(end));
        HasArrived = true;
    }

    /// <summary>
    /// False where the corner is known not to see the end. The corners round the end are marked once, when first asked
    /// about, unless the end sees too far for that; then each corner's way to it is walked when taken from the queue.
    /// </summary>
    [MethodImpl(HotPath.Options)]
    private bool SeesEnd(NavCorner corner, ref int budget)
    {
        if (!hasLookedFromEnd && ++endWalks > WalksBeforeMarking)
        {
            seenFromEnd.Clear();
            isEndMarked = look.TryMarkSeen(end, areas, EndLookCells, seenFromEnd);
            hasLookedFromEnd = true;
            budget -= EndLookCells;
        }

        return !isEndMarked || seenFromEnd.Contains(corner.Number);
    }

    /// <summary>
    /// A corner's sights, looked for afresh where the ground they passed through has changed. They depend on the ground
    /// alone, so a search finds the same path whether they were kept or not.
    /// </summary>
    [MethodImpl(HotPath.Options)]
    private static CornerSights SightsOf(NavCorner corner, NavArea areas, int edits, CornerLook look)
    {
        if (corner.Sights is { } known && known.IsCurrentFor(areas, edits))
        {
            return known;
        }

        // What a look costs is not charged to the budget: whether a corner's sights are still kept depends on what
        // was searched before, and a search must take as many frames after a reload as it would have without one.
        corner.Sights = look.Look(corner, areas);
        corner.Spot.Cell.Patch.HasSights = true;
        return corner.Sights;
    }

    /// <summary>
    /// Turns at the sights that lie in the cone, the shadow of the corner as seen from the turn before, and looks for
    /// the end there by a straight walk when it is taken from the queue: only the closest few are ever walked.
    /// </summary>
    [MethodImpl(HotPath.Options)]
    private void TurnAtSights(in Cone cone, NavPoint eye, CornerSights sights, ref int budget)
    {
        // A cone is narrower than a half turn, so its sights are one run of bearings, or two where it spans the back.
        var right = CornerSights.BearingOf(cone.Right) - AngleSlack;
        var left = CornerSights.BearingOf(cone.Left) + AngleSlack;
        if (right <= left)
        {
            TurnAtSights(cone, sights, sights.FirstFrom(right), sights.FirstFrom(left));
        }
        else
        {
            TurnAtSights(cone, sights, sights.FirstFrom(right), sights.Sights.Length);
            TurnAtSights(cone, sights, 0, sights.FirstFrom(left));
        }

        if (cone.Holds(end.Point - eye) && SeesEnd(turns[cone.Turn].Corner!, ref budget))
        {
            Open(cone with { Look = isEndMarked ? Look.Arrival : Look.End }, eye.DistanceTo(end.Point));
        }
    }

    [MethodImpl(HotPath.Options)]
    private void TurnAtSights(in Cone cone, CornerSights sights, int first, int last)
    {
        var all = sights.Sights;
        for (var i = first; i < last; i++)
        {
            ref readonly var sight = ref all[i];
            if (cone.Holds(sight.Direction)
                && (narrowedTo == 0 || marks[sight.Spot.Cell.Patch.Index] == narrowedTo)
                && TryAddTurn(sight.Corner, sight.Number, sight.Spot, cone.Turn, sight.Distance, isByLadder: false))
            {
                var (ahead, toTip) = (sight.Direction, sight.ToTip);
                LookFrom(turnCount - 1, sight.TurnsLeft ? ahead : toTip, sight.TurnsLeft ? toTip : ahead, Look.Sights);
            }
        }
    }

    /// <summary>Looks into a cone's cell; returns the one cone that it leads on to, if it leads to no other.</summary>
    [MethodImpl(HotPath.Options)]
    private Cone? LookInto(in Cone cone, NavPoint eye)
    {
        VisitCorners(cone, eye);
        return LookThroughPortals(cone, eye);
    }

    [MethodImpl(HotPath.Options)]
    private void VisitCorners(in Cone cone, NavPoint eye)
    {
        foreach (var corner in cone.Cell.Corners)
        {
            if (!cone.Holds(corner.Spot.Point - eye) || (corner.GoesAround & areas) != 0)
            {
                continue;
            }

            if (corner.OtherEndOfLadder is { } otherEnd)
            {
                TakeLadder(cone.Turn, corner, otherEnd);
            }
            else
            {
                TurnAround(cone.Turn, corner, corner.Spot.Point - eye);
            }
        }
    }

    /// <summary>Looks into the shadow that an obstacle's tip casts; all else is seen better from where we came.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void TurnAround(int from, NavCorner corner, NavPoint ahead)
    {
        var (before, after) = FacesSeenFrom(corner, turns[from].Point);
        if (SeesBothFaces(before, after) || !TryAddTurn(corner, from, ahead.Length, isByLadder: false))
        {
            return;
        }

        var toTip = (corner.Tip - corner.Spot.Point).Normalized;
        var turnsLeft = before > after;
        LookFrom(turnCount - 1, turnsLeft ? ahead : toTip, turnsLeft ? toTip : ahead, isByCorners ? Look.Sights : Look.Cells);
    }

    /// <summary>
    /// True when a path from <paramref name="eye"/> has reason to turn round a tip whose faces have these outward
    /// normals, and turns left there exactly when <paramref name="turnsLeft"/> says so.
    /// </summary>
    internal static bool IsTurnAround(NavPoint tip, NavPoint faceBefore, NavPoint faceAfter, NavPoint eye, bool turnsLeft)
    {
        double before = faceBefore.Dot(eye - tip), after = faceAfter.Dot(eye - tip);
        return !SeesBothFaces(before, after) && before > after == turnsLeft;
    }

    /// <summary>Whether a path from the eye turns left round the corner's tip, where it has reason to turn there at all.</summary>
    internal static bool TurnsLeftAt(NavCorner corner, NavPoint eye)
    {
        var (before, after) = FacesSeenFrom(corner, eye);
        return before > after;
    }

    /// <summary>True when the eye is in front of both faces that meet at the corner's tip.</summary>
    internal static bool SeesFromOutside(NavCorner corner, NavPoint eye)
    {
        var (before, after) = FacesSeenFrom(corner, eye);
        return SeesBothFaces(before, after);
    }

    /// <summary>A viewer in front of both faces of a tip sees the tip from outside and has no reason to turn there.</summary>
    private static bool SeesBothFaces(double before, double after) => before > Grazing && after > Grazing;

    /// <summary>How far in front of each of the two faces that meet at a corner's tip a point lies.</summary>
    private static (double Before, double After) FacesSeenFrom(NavCorner corner, NavPoint eye) =>
        (corner.FaceBefore.Dot(eye - corner.Tip), corner.FaceAfter.Dot(eye - corner.Tip));

    private void TakeLadder(int from, NavCorner near, NavCorner far)
    {
        var climb = LadderCostPerUnit * Vector3.Distance(near.Spot.Position, far.Spot.Position);
        if ((areas & NavArea.Jump) != 0
            && TryAddTurn(near, from, turns[from].Point.DistanceTo(near.Spot.Point), isByLadder: false)
            && TryAddTurn(far, turnCount - 1, climb, isByLadder: true))
        {
            LookFrom(turnCount - 1, default, default);
        }
    }

    private bool TryAddTurn(NavCorner corner, int from, double stepCost, bool isByLadder) =>
        TryAddTurn(corner, corner.Number, corner.Spot, from, stepCost, isByLadder);

    /// <summary>The corner's number and spot are given apart, so that a turn at a sight need not read the corner.</summary>
    [MethodImpl(HotPath.Options)]
    private bool TryAddTurn(NavCorner corner, int number, in NavSpot spot, int from, double stepCost, bool isByLadder)
    {
        var cost = turns[from].Cost + stepCost;
        ref var best = ref bestTurnAt.GetOrAdd(number, out var isKnown);
        if (isKnown)
        {
            ref var outdone = ref turns[best];
            if (outdone.Cost <= cost + Tolerance)
            {
                return false;
            }

            outdone.IsOutdone = true;
        }

        best = turnCount;
        AddTurn(new Turn(new Waypoint(spot, isByLadder), cost, from, corner));
        return true;
    }

    private void AddTurn(in Turn turn) => Buffers.Append(ref turns, ref turnCount, turn);

    [MethodImpl(HotPath.Options)]
    private void LookFrom(int turn, NavPoint right, NavPoint left, Look look = Look.Cells)
    {
        var spot = turns[turn].Waypoint.Spot;
        Open(new Cone(turn, spot.Cell, right, left, look), spot.Point.DistanceTo(end.Point));
    }

    [MethodImpl(HotPath.Options)]
    private Cone? LookThroughPortals(in Cone cone, NavPoint eye)
    {
        Cone? only = null;
        var isAlone = true;
        foreach (ref readonly var portal in cone.Cell.Portals)
        {
            var (right, left) = (cone.Right, cone.Left);
            if (Wedge.TryNarrow(ref right, ref left, portal.Right - eye, portal.Left - eye) && portal.To.Admits(areas)
                && (narrowedTo == 0 || marks[portal.To.Patch.Index] == narrowedTo))
            {
                var next = new Cone(cone.Turn, portal.To, right, left);
                // A cone followed at once needs no estimate, so none is made for it until a second one turns up.
                if (only is { } earlier)
                {
                    OpenThrough(earlier, eye);
                    OpenThrough(next, eye);
                    (only, isAlone) = (null, false);
                }
                else if (!isAlone || next.Cell == end.Cell)
                {
                    OpenThrough(next, eye);
                    isAlone = false;
                }
                else
                {
                    only = next;
                }
            }
        }

        return only;
    }

    /// <summary>The shortest way from the origin through an opening to a target, with nothing else in the way.</summary>
    [MethodImpl(HotPath.Options)]
    private static double ShortestThrough(NavPoint right, NavPoint left, NavPoint target)
    {
        var opening = left - right;
        var onOurSide = opening.Cross(target - right);
        if (onOurSide > 0)
        {
            target -= opening.Left * (2 * onOurSide / opening.LengthSquared);
        }

        if (right.Cross(target) >= 0 && target.Cross(left) >= 0)
        {
            return target.Length;
        }

        return Math.Min(right.Length + right.DistanceTo(target), left.Length + left.DistanceTo(target));
    }

    private void OpenThrough(in Cone cone, NavPoint eye) =>
        Open(cone, ShortestThrough(cone.Right, cone.Left, end.Point - eye));

    [MethodImpl(HotPath.Options)]
    private void Open(in Cone cone, double estimate)
    {
        open.Enqueue(coneCount, turns[cone.Turn].Cost + Haste * estimate);
        Buffers.Append(ref cones, ref coneCount, cone);
    }

    /// <summary>The regions promise a way, but a gap of a hair's breadth can connect cells and pass no path.</summary>
    private int TurnNearestToEnd()
    {
        var nearest = 0;
        for (var i = 1; i < turnCount; i++)
        {
            if (turns[i].Point.DistanceTo(end.Point) < turns[nearest].Point.DistanceTo(end.Point))
            {
                nearest = i;
            }
        }

        return nearest;
    }

    [MethodImpl(HotPath.Options)]
    private void TraceBack(int lastTurn)
    {
        for (var turn = lastTurn; turn >= 0; turn = turns[turn].Previous)
        {
            waypoints.Add(turns[turn].Waypoint);
        }

        waypoints.Reverse();
    }

    /// <summary>A way of reaching a corner. It is outdone once a shorter way to the same corner turns up.</summary>
    private record struct Turn(Waypoint Waypoint, double Cost, int Previous, NavCorner? Corner = null, bool IsOutdone = false)
    {
        public readonly NavPoint Point => Waypoint.Spot.Point;
    }

    /// <summary>How a cone is followed when it is taken from the queue.</summary>
    private enum Look : byte
    {
        /// <summary>Into its cell, and on through the cell's openings.</summary>
        Cells,

        /// <summary>To the sights of the corner that its turn is at, which stand for every cell in the cone.</summary>
        Sights,

        /// <summary>Straight to the end, which lies in a corner's shadow and may or may not be in sight.</summary>
        End,

        /// <summary>Straight to the end, which lies in a corner's shadow and in sight.</summary>
        Arrival,
    }

    /// <summary>What a turn sees of a cell, between two directions. Two zero directions mean all round.</summary>
    private readonly record struct Cone(int Turn, NavCell Cell, NavPoint Right, NavPoint Left, Look Look = Look.Cells)
    {
        public bool Holds(NavPoint direction) => Wedge.Holds(Right, Left, direction);
    }
}
