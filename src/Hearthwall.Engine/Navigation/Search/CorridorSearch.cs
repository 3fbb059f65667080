using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Hearthwall.Engine.Navigation;

/// <summary>
/// The shortest path where there is only one way round everything. A walk through the cells, breadth first from the
/// end, finds a corridor of cells between the two ends, and the path is a string pulled tight along it. The string may
/// bend only round the tip of an obstacle. Where it would bend at a point of open ground, the corridor passed that point
/// on the wrong side, and is led round its other side instead. Where even that fails, the search gives up.
/// </summary>
internal sealed class CorridorSearch
{
    /// <summary>Cells cut apart at one point may each hold it to within rounding.</summary>
    private const double SamePoint = 1e-9;

    /// <summary>How far a leg may pass on the wrong side of an opening's end, for rounding alone.</summary>
    private const double Rounding = 1e-6;

    /// <summary>The most cells round a point of open ground that the corridor is led through.</summary>
    private const int CellsRound = 16;

    private readonly List<Waypoint> waypoints = new(64);
    private readonly List<Vector3> positions = new(64);
    private (int Tip, bool IsLeft) lastBend;
    private readonly Opening[] round = new Opening[CellsRound];
    private Visit[] visits = [];
    private int[] queue = [];
    private CorridorGraph graph = null!;
    private int head;
    private int tail;
    private int walk;
    private NavSpot start;
    private NavSpot end;
    private NavArea areas;
    private int[] marks = [];
    private int narrowedTo;

    // The corridor's openings from the last bend on, numbered from the start; those before the last bend are let go.
    private Opening[] window = new Opening[256];
    private int firstKept;
    private int laidOut;
    private bool isLaidToEnd;
    private int leadsRound;
    private int mostLeadsRound;

    // The openings that the walk came through, from the start to the end, and how many of them are laid out.
    private Opening[] way = new Opening[256];
    private int wayLength;
    private int wayLaid;

    /// <summary>The finished search's path, from its start to its end.</summary>
    public ReadOnlySpan<Waypoint> Waypoints => CollectionsMarshal.AsSpan(waypoints);

    /// <summary>Where the waypoints of the finished search's path lie.</summary>
    public ReadOnlySpan<Vector3> Positions => CollectionsMarshal.AsSpan(positions);

    /// <summary>False when the finished search found no path, and the general search must be made.</summary>
    public bool HasArrived { get; private set; }

    /// <summary>
    /// Starts a search through the cells of <paramref name="cells"/>; where <paramref name="mark"/> is not 0 it keeps
    /// to the patches so marked in <paramref name="patchMarks"/>.
    /// </summary>
    public void Begin(in NavSpot start, in NavSpot end, NavArea areas, int[] patchMarks, int mark, CorridorGraph cells)
    {
        (this.start, this.end, this.areas, marks, narrowedTo, HasArrived) = (start, end, areas, patchMarks, mark, false);
        graph = cells;
        waypoints.Clear();
        positions.Clear();
        Buffers.Grow(ref visits, cells.CellCount);
        Buffers.Grow(ref queue, cells.CellCount);
        if (++walk == int.MaxValue)
        {
            Array.Clear(visits);
            walk = 1;
        }

        (head, tail) = (0, 1);
        queue[0] = end.Cell.Index;
        visits[end.Cell.Index] = new Visit(walk, -1, -1);
    }

    /// <summary>
    /// Searches on, at one unit of the budget for each cell that the walk takes up and, once it has arrived, each cell
    /// of the corridor laid out. True when finished.
    /// </summary>
    [MethodImpl(HotPath.Options)]
    public bool Continue(ref int budget)
    {
        var (goal, links, openingTo) = (start.Cell.Index, graph.Links, graph.OpeningTo);
        while (budget > 0 && head < tail)
        {
            budget--;
            var cell = queue[head++];
            if (cell == goal)
            {
                // Pulling the string lays the corridor out cell by cell, and each cell costs what one walked into does.
                HasArrived = PullTight();
                budget -= laidOut;
                return true;
            }

            for (var i = links[cell].FirstOpening; i < links[cell].EndOfOpenings; i++)
            {
                var to = openingTo[i];
                ref var visit = ref visits[to];
                if (visit.Walk != walk && (links[to].Area & areas) != 0
                    && (narrowedTo == 0 || marks[links[to].Patch] == narrowedTo))
                {
                    visit = new Visit(walk, cell, i);
                    queue[tail++] = to;
                }
            }
        }

        return head >= tail;
    }

    /// <summary>
    /// Pulls the string through the corridor's openings: the fan of directions from its last bend that still passes
    /// all of them narrows from each side, and where one side crosses over the other, the string bends at that end.
    /// </summary>
    [MethodImpl(HotPath.Options)]
    private bool PullTight()
    {
        (firstKept, laidOut, isLaidToEnd, leadsRound) = (0, 0, false, 0);
        TraceWay();

        // Each point of open ground is led round once, or a few times where runs of them meet; far more is a loop.
        mostLeadsRound = 4 * tail + CellsRound;
        Lay(new Opening(start.Point, start.Point, start.Cell.Index));
        waypoints.Add(new Waypoint(start));
        positions.Add(start.Position);
        lastBend = (-1, false);
        var apex = start.Point;
        var (right, left) = (apex, apex);
        int apexAt = 0, rightAt = 0, leftAt = 0;
        for (var i = 1; HasOpening(i); i++)
        {
            var opening = At(i);
            var (bendAt, isLeft) = (-1, false);
            if ((right - apex).Cross(opening.Right - apex) >= 0)
            {
                if (rightAt == apexAt || (left - apex).Cross(opening.Right - apex) <= 0)
                {
                    (right, rightAt) = (opening.Right, i);
                }
                else
                {
                    (bendAt, isLeft) = (leftAt, true);
                }
            }

            if (bendAt < 0 && (left - apex).Cross(opening.Left - apex) <= 0)
            {
                if (leftAt == apexAt || (right - apex).Cross(opening.Left - apex) >= 0)
                {
                    (left, leftAt) = (opening.Left, i);
                }
                else
                {
                    (bendAt, isLeft) = (rightAt, false);
                }
            }

            if (bendAt < 0)
            {
                continue;
            }

            // One side has crossed over the other, and the string bends at the end of the side that was crossed: at
            // an obstacle's tip, or at a point of open ground that the corridor can be led round the other way.
            var point = isLeft ? left : right;
            var tip = TipAt(point, At(bendAt - 1).Cell);
            if (tip < 0)
            {
                if (!TryLeadRound(point, bendAt, isLeft, apexAt))
                {
                    return false;
                }

                (right, rightAt, left, leftAt, i) = (apex, apexAt, apex, apexAt, apexAt);
                continue;
            }

            ref readonly var bent = ref graph.Tips[tip];
            if (!TryGoOnTo(new Waypoint(bent.Spot), bent.Position, point, apexAt, bendAt))
            {
                return false;
            }

            lastBend = (tip, isLeft);
            (apex, apexAt) = (point, bendAt);
            ForgetBefore(apexAt);
            (right, rightAt, left, leftAt, i) = (apex, apexAt, apex, apexAt, apexAt);
        }

        return TryGoOnTo(new Waypoint(end), end.Position, end.Point, apexAt, laidOut - 1);
    }

    private ref Opening At(int number) => ref window[number - firstKept];

    /// <summary>
    /// Follows the walk back from the start to the end in one go, keeping the openings it came through in order, so
    /// that laying the corridor out reads them one after another instead of chasing the walk between turns of the
    /// funnel.
    /// </summary>
    private void TraceWay()
    {
        var (right, left) = (graph.OpeningRight, graph.OpeningLeft);
        wayLaid = wayLength = 0;
        for (var cell = start.Cell.Index; cell != end.Cell.Index; cell = way[wayLength - 1].Cell)
        {
            // The walk from the end came in the other way: the same opening, with its right and left swapped.
            var back = visits[cell].Through;
            Buffers.Append(ref way, ref wayLength, new Opening(left[back], right[back], visits[cell].TowardEnd));
        }
    }

    /// <summary>Lets go of the openings before this one, which the string, bent beyond them, never looks at again.</summary>
    private void ForgetBefore(int number)
    {
        Array.Copy(window, number - firstKept, window, 0, laidOut - number);
        firstKept = number;
    }

    /// <summary>Lays the corridor out as far as the opening of this number; false past its end.</summary>
    private bool HasOpening(int number)
    {
        while (number >= laidOut)
        {
            if (isLaidToEnd)
            {
                return false;
            }

            if (wayLaid == wayLength)
            {
                Lay(new Opening(end.Point, end.Point, end.Cell.Index));
                isLaidToEnd = true;
                continue;
            }

            Lay(way[wayLaid++]);
        }

        return true;
    }

    private void Lay(in Opening opening)
    {
        Buffers.Grow(ref window, laidOut - firstKept + 1);
        window[laidOut++ - firstKept] = opening;
    }

    /// <summary>
    /// Leads the corridor round the other side of a point of open ground at which its openings meet: the cells that it
    /// passed with the point on one hand give way to those that lie round the point on the other.
    /// </summary>
    private bool TryLeadRound(NavPoint point, int opening, bool isLeft, int apexAt)
    {
        // The run of openings that end at the point, on the side where the string would bend.
        var (first, last) = (opening, opening);
        while (first - 1 > apexAt && IsSame(EndOf(first - 1, isLeft), point))
        {
            first--;
        }

        while (HasOpening(last + 1) && !(isLaidToEnd && last + 1 == laidOut - 1)
            && IsSame(EndOf(last + 1, isLeft), point))
        {
            last++;
        }

        // A run that reaches back past the last bend, or a corridor led round and round, is left to the cones.
        if ((first - 1 == apexAt && IsSame(EndOf(apexAt, isLeft), point)) || leadsRound > mostLeadsRound)
        {
            return false;
        }

        // Round the point the other way, from the cell before the run to the cell after it.
        var (cell, previous, to, found) = (At(first - 1).Cell, At(first).Cell, At(last).Cell, 0);
        while (cell != to)
        {
            if (found == CellsRound || !TryStepRound(cell, previous, point, isLeft, out var step))
            {
                return false;
            }

            round[found++] = step;
            (previous, cell) = (cell, step.Cell);
        }

        // The openings of the run give way to those found, and the ones laid out after it move along.
        var shift = found - (last - first + 1);
        var after = laidOut - last - 1;
        Buffers.Grow(ref window, laidOut + shift - firstKept);

        Array.Copy(window, last + 1 - firstKept, window, last + 1 + shift - firstKept, after);
        Array.Copy(round, 0, window, first - firstKept, found);
        laidOut += shift;
        leadsRound++;
        return true;
    }

    private static bool IsTipOfLeg(NavPoint point, NavPoint lastTip, NavPoint nextTip) =>
        (point - lastTip).LengthSquared < CorridorGraph.SameTip * CorridorGraph.SameTip
        || (point - nextTip).LengthSquared < CorridorGraph.SameTip * CorridorGraph.SameTip;

    private NavPoint EndOf(int opening, bool isLeft) => isLeft ? At(opening).Left : At(opening).Right;

    /// <summary>The opening out of a cell, not back into the one before, that has the point at its other end.</summary>
    private bool TryStepRound(int cell, int previous, NavPoint point, bool isLeft, out Opening step)
    {
        for (var i = graph.Links[cell].FirstOpening; i < graph.Links[cell].EndOfOpenings; i++)
        {
            var to = graph.OpeningTo[i];
            if (to != previous && (graph.Links[to].Area & areas) != 0
                && IsSame(isLeft ? graph.OpeningRight[i] : graph.OpeningLeft[i], point))
            {
                step = new Opening(graph.OpeningRight[i], graph.OpeningLeft[i], to);
                return true;
            }
        }

        step = default;
        return false;
    }

    private static bool IsSame(NavPoint a, NavPoint b) => (a - b).LengthSquared < SamePoint * SamePoint;

    /// <summary>
    /// Where among the graph's tips is the obstacle's tip at the end of an opening, held by the cells on both sides of
    /// it; -1 where there is none.
    /// </summary>
    private int TipAt(NavPoint point, int before)
    {
        for (var i = graph.TipStart[before]; i < graph.TipStart[before + 1]; i++)
        {
            ref readonly var tip = ref graph.Tips[i];
            if ((tip.Point - point).LengthSquared < CorridorGraph.SameTip * CorridorGraph.SameTip
                && (tip.GoesAround & areas) == 0)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Adds the string's next point, once the bend before it proves to wrap its tip: turning the way that the string
    /// was bent there, round the side that the obstacle leaves open as seen from both neighbouring points. The path
    /// turns a hair off each tip, not on it, so the leg from the last point must also still pass through every
    /// opening between the two, strictly after the one at the last bend and before the one at the next.
    /// </summary>
    private bool TryGoOnTo(in Waypoint next, Vector3 position, NavPoint nextTip, int lastBendAt, int nextBendAt)
    {
        var (here, after) = (waypoints[^1].Spot.Point, next.Spot.Point);
        if (lastBend.Tip >= 0)
        {
            ref readonly var tip = ref graph.Tips[lastBend.Tip];
            var previous = waypoints[^2].Spot.Point;
            var isLeft = lastBend.IsLeft;
            if ((here - previous).Cross(after - here) > 0 != isLeft
                || !ConeSearch.IsTurnAround(tip.Point, tip.FaceBefore, tip.FaceAfter, previous, isLeft)
                || !ConeSearch.IsTurnAround(tip.Point, tip.FaceBefore, tip.FaceAfter, after, !isLeft))
            {
                return false;
            }
        }

        // The openings round either tip end at the tip itself, which the leg leaves or reaches a hair away. A string
        // that runs exactly through a point of open ground may pass it by rounding on either side.
        var (leg, lastTip) = (after - here, lastBend.Tip >= 0 ? graph.Tips[lastBend.Tip].Point : here);
        var slack = Rounding * leg.Length;
        for (var i = lastBendAt + 1; i < nextBendAt; i++)
        {
            ref readonly var opening = ref At(i);
            if ((leg.Cross(opening.Right - here) > slack && !IsTipOfLeg(opening.Right, lastTip, nextTip))
                || (leg.Cross(opening.Left - here) < -slack && !IsTipOfLeg(opening.Left, lastTip, nextTip)))
            {
                return false;
            }
        }

        waypoints.Add(next);
        positions.Add(position);
        return true;
    }

    /// <summary>How a walk reached a cell: the walk's number, the cell it came from and the opening out of that.</summary>
    private readonly record struct Visit(int Walk, int TowardEnd, int Through);

    /// <summary>An opening of the corridor, with its ends as seen on the way through, and the cell that it leads into.</summary>
    private readonly record struct Opening(NavPoint Right, NavPoint Left, int Cell);
}
