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
    /// <summary>How near a corner of the corridor must lie to an obstacle's tip to be taken for it.</summary>
    private const double SameTip = 1e-6;

    /// <summary>Cells cut apart at one point may each hold it to within rounding.</summary>
    private const double SamePoint = 1e-9;

    /// <summary>The most cells round a point that the corridor is led through, or searched for an obstacle's tip.</summary>
    private const int CellsRound = 16;

    private readonly List<Waypoint> waypoints = new(64);
    private readonly List<(NavCorner? Corner, bool IsLeft)> bends = new(64);
    private readonly int[] aroundTip = new int[CellsRound];
    private readonly Opening[] round = new Opening[CellsRound];
    private int[] seenIn = [];
    private int[] cameBy = [];
    private int[] towardEnd = [];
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
    private int lastLaid;
    private bool isLaidToEnd;
    private int leadsRound;

    /// <summary>The finished search's path, from its start to its end.</summary>
    public ReadOnlySpan<Waypoint> Waypoints => CollectionsMarshal.AsSpan(waypoints);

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
        bends.Clear();
        Buffers.Grow(ref seenIn, cells.CellCount);
        Buffers.Grow(ref cameBy, cells.CellCount);
        Buffers.Grow(ref towardEnd, cells.CellCount);
        Buffers.Grow(ref queue, cells.CellCount);
        if (++walk == int.MaxValue)
        {
            Array.Clear(seenIn);
            walk = 1;
        }

        (head, tail) = (0, 1);
        queue[0] = end.Cell.Index;
        seenIn[end.Cell.Index] = walk;
    }

    /// <summary>Searches on, at one unit of the budget for each cell walked into. True when finished.</summary>
    [MethodImpl(HotPath.Options)]
    public bool Continue(ref int budget)
    {
        var (goal, openingStart, openingTo, areaOf, patchOf) =
            (start.Cell.Index, graph.OpeningStart, graph.OpeningTo, graph.AreaOf, graph.PatchOf);
        while (budget > 0 && head < tail)
        {
            budget--;
            var cell = queue[head++];
            if (cell == goal)
            {
                HasArrived = PullTight() && IsTautThroughout();
                return true;
            }

            for (var i = openingStart[cell]; i < openingStart[cell + 1]; i++)
            {
                var to = openingTo[i];
                if (seenIn[to] != walk && (areaOf[to] & areas) != 0
                    && (narrowedTo == 0 || marks[patchOf[to]] == narrowedTo))
                {
                    seenIn[to] = walk;
                    (towardEnd[to], cameBy[to]) = (cell, i);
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
        (firstKept, laidOut, lastLaid, isLaidToEnd, leadsRound) = (0, 0, start.Cell.Index, false, 0);
        Lay(new Opening(start.Point, start.Point, lastLaid));
        waypoints.Add(new Waypoint(start));
        bends.Add((null, false));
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
            if (TryLeadRound(point, bendAt, isLeft, apexAt))
            {
                (right, rightAt, left, leftAt, i) = (apex, apexAt, apex, apexAt, apexAt);
                continue;
            }

            if (CornerAt(point, At(bendAt - 1).Cell, At(bendAt).Cell) is not { } corner)
            {
                return false;
            }

            waypoints.Add(new Waypoint(corner.Spot));
            bends.Add((corner, isLeft));
            (apex, apexAt) = (point, bendAt);
            ForgetBefore(apexAt);
            (right, rightAt, left, leftAt, i) = (apex, apexAt, apex, apexAt, apexAt);
        }

        waypoints.Add(new Waypoint(end));
        bends.Add((null, false));
        return true;
    }

    private ref Opening At(int number) => ref window[number - firstKept];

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

            if (lastLaid == end.Cell.Index)
            {
                Lay(new Opening(end.Point, end.Point, lastLaid));
                isLaidToEnd = true;
                continue;
            }

            // The walk from the end came in the other way: the same opening, with its right and left swapped.
            var (next, back) = (towardEnd[lastLaid], cameBy[lastLaid]);
            Lay(new Opening(graph.OpeningLeft[back], graph.OpeningRight[back], next));
            lastLaid = next;
        }

        return true;
    }

    private void Lay(in Opening opening)
    {
        if (laidOut - firstKept == window.Length)
        {
            Array.Resize(ref window, 2 * window.Length);
        }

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
        if ((first - 1 == apexAt && IsSame(EndOf(apexAt, isLeft), point)) || leadsRound > laidOut + CellsRound)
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
        if (laidOut + shift - firstKept > window.Length)
        {
            Array.Resize(ref window, 2 * (laidOut + shift - firstKept));
        }

        Array.Copy(window, last + 1 - firstKept, window, last + 1 + shift - firstKept, after);
        Array.Copy(round, 0, window, first - firstKept, found);
        laidOut += shift;
        leadsRound++;
        return true;
    }

    private NavPoint EndOf(int opening, bool isLeft) => isLeft ? At(opening).Left : At(opening).Right;

    /// <summary>The opening out of a cell, not back into the one before, that has the point at its other end.</summary>
    private bool TryStepRound(int cell, int previous, NavPoint point, bool isLeft, out Opening step)
    {
        for (var i = graph.OpeningStart[cell]; i < graph.OpeningStart[cell + 1]; i++)
        {
            var to = graph.OpeningTo[i];
            if (to != previous && (graph.AreaOf[to] & areas) != 0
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

    /// <summary>The corner for an obstacle's tip, found among the cells that hold the point of the corridor there.</summary>
    private NavCorner? CornerAt(NavPoint tip, int before, int after)
    {
        var (found, looked) = (2, 0);
        (aroundTip[0], aroundTip[1]) = (before, after);
        while (looked < found)
        {
            var cell = aroundTip[looked++];
            for (var i = graph.CornerStart[cell]; i < graph.CornerStart[cell + 1]; i++)
            {
                if ((graph.CornerTip[i] - tip).LengthSquared < SameTip * SameTip
                    && (graph.Corners[i].GoesAround & areas) == 0)
                {
                    return graph.Corners[i];
                }
            }

            for (var i = graph.OpeningStart[cell]; i < graph.OpeningStart[cell + 1]; i++)
            {
                var to = graph.OpeningTo[i];
                if (found < CellsRound && graph.Cells[to].Bounds.Grown(SameTip).Contains(tip)
                    && Array.IndexOf(aroundTip, to, 0, found) < 0)
                {
                    aroundTip[found++] = to;
                }
            }
        }

        return null;
    }

    /// <summary>True when the string bends round every tip from the side that the obstacle leaves open.</summary>
    private bool IsTautThroughout()
    {
        for (var i = 1; i + 1 < waypoints.Count; i++)
        {
            var (corner, isLeft) = bends[i];
            var (previous, here, next) = (waypoints[i - 1].Spot.Point, waypoints[i].Spot.Point, waypoints[i + 1].Spot.Point);
            if ((here - previous).Cross(next - here) > 0 != isLeft)
            {
                return false;
            }

            if (!ConeSearch.IsTurnAround(corner!, waypoints[i - 1].Spot.Point, isLeft)
                || !ConeSearch.IsTurnAround(corner!, waypoints[i + 1].Spot.Point, !isLeft))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>An opening of the corridor, with its ends as seen on the way through, and the cell that it leads into.</summary>
    private readonly record struct Opening(NavPoint Right, NavPoint Left, int Cell);
}
