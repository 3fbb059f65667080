using System.Runtime.InteropServices;

namespace Hearthwall.Engine.Navigation;

/// <summary>All agents that are switched on: steps them, and tells each how to give way to the others.</summary>
internal sealed class Crowd(NavMap map)
{
    /// <summary>How many seconds ahead an agent sees a collision coming.</summary>
    private const double Foresight = 0.5;

    /// <summary>Agents begin to give way at this multiple of the distance at which they touch.</summary>
    private const double PersonalSpace = 1.25;

    /// <summary>Agents farther apart than this take no notice of each other.</summary>
    private const double Notice = 8;

    /// <summary>An offset this small counts as dead ahead, and is passed on the right by both.</summary>
    private const double DeadAhead = 0.02;

    private readonly List<NavAgent> agents = [];
    private readonly List<NavAgent> standing = [];
    private readonly List<CrowdMember> members = [];

    /// <summary>
    /// The members' squares of <see cref="Notice"/> across, row by row, and whose each is: an agent's neighbours lie
    /// in three short runs, one in each of the rows around its own square, however far the crowd spreads.
    /// </summary>
    private readonly List<long> sortedSquares = [];
    private readonly List<int> sortedMembers = [];
    private readonly RouteQueue searches = new(map);

    public void Add(NavAgent agent) => agents.Add(agent);

    public void Remove(NavAgent agent) => agents.RemoveSame(agent);

    public void Step(float seconds)
    {
        standing.Clear();
        members.Clear();
        for (var i = 0; i < agents.Count; i++)
        {
            Prefetch.Ahead(agents, i);
            var agent = agents[i];
            agent.Plan(map, searches);
            if (agent.HasFooting)
            {
                standing.Add(agent);
                members.Add(agent.Presence);
            }
        }

        SortMembers();
        searches.Work(seconds);
        for (var i = 0; i < standing.Count && seconds > 0; i++)
        {
            Prefetch.Ahead(standing, i);
            standing[i].Move(seconds, this, i);
        }
    }

    public Steering Steer(int index, NavPoint heading, double pace)
    {
        ReadOnlySpan<CrowdMember> all = CollectionsMarshal.AsSpan(members);
        ReadOnlySpan<long> squares = CollectionsMarshal.AsSpan(sortedSquares);
        ref readonly var self = ref all[index];
        var (column, row) = (Cell(self.Point.X), Cell(self.Point.Z));
        double leftward = 0, braking = 0;
        for (var nearRow = row - 1; nearRow <= row + 1; nearRow++)
        {
            var (at, last) = (FirstAtLeast(squares, Square(column - 1, nearRow)), Square(column + 1, nearRow));
            for (; at < squares.Length && squares[at] <= last; at++)
            {
                var i = sortedMembers[at];
                if (i != index)
                {
                    var way = GiveWay(self, all[i], heading, pace, winsTies: index < i);
                    leftward += way.Leftward;
                    braking = Math.Max(braking, way.Braking);
                }
            }
        }

        return new Steering(leftward, braking);
    }

    /// <summary>How one member gives way to another, who may be too far away or on another level to matter.</summary>
    private static Steering GiveWay(
        in CrowdMember self, in CrowdMember other, NavPoint heading, double pace, bool winsTies)
    {
        var offset = other.Point - self.Point;
        if (offset.LengthSquared > Notice * Notice || MathF.Abs(other.Height - self.Height) > NavMap.RaisedHeight)
        {
            return default;
        }

        var room = (self.Radius + other.Radius) * PersonalSpace;
        var apart = KeepApart(offset, heading, room, winsTies);
        return new Steering(apart.Leftward + Dodge(offset, heading * pace - other.Velocity, heading, room), apart.Braking);
    }

    private void SortMembers()
    {
        sortedSquares.Clear();
        sortedMembers.Clear();
        for (var i = 0; i < members.Count; i++)
        {
            var point = members[i].Point;
            sortedSquares.Add(Square(Cell(point.X), Cell(point.Z)));
            sortedMembers.Add(i);
        }

        CollectionsMarshal.AsSpan(sortedSquares).Sort(CollectionsMarshal.AsSpan(sortedMembers));
    }

    private static int Cell(double coordinate) => (int)Math.Clamp(Math.Floor(coordinate / Notice), -1e9, 1e9);

    /// <summary>Numbers the squares row after row, so that neighbouring squares of a row are neighbours in order.</summary>
    private static long Square(int column, int row) => ((long)row << 32) + column;

    /// <summary>Where the first square at or past the given one stands in the sorted list.</summary>
    private static int FirstAtLeast(ReadOnlySpan<long> squares, long square)
    {
        var (low, high) = (0, squares.Length);
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            (low, high) = squares[middle] < square ? (middle + 1, high) : (low, middle);
        }

        return low;
    }

    /// <summary>Edges away from a neighbour who is too close, and drops back if it is in front.</summary>
    private static Steering KeepApart(NavPoint offset, NavPoint heading, double room, bool winsTies)
    {
        if (offset.LengthSquared >= room * room)
        {
            return default;
        }

        double distance = offset.Length, urgency = 2 * (1 - distance / room);
        if (distance < DeadAhead)
        {
            return new Steering(winsTies ? urgency : -urgency, winsTies ? 0 : urgency);
        }

        double ahead = heading.Dot(offset) / distance, toLeft = heading.Cross(offset) / distance;
        var aside = ahead > 0 ? AwayFrom(toLeft) : -toLeft;
        return new Steering(aside * urgency, Math.Max(0, ahead) * urgency);
    }

    /// <summary>Steps aside early from a neighbour who would otherwise come too close.</summary>
    private static double Dodge(NavPoint offset, NavPoint closing, NavPoint heading, double room)
    {
        var approach = offset.Dot(closing);
        if (approach <= 0 || approach >= Foresight * closing.LengthSquared || heading.Dot(offset) <= 0)
        {
            return 0;
        }

        var seconds = approach / closing.LengthSquared;
        var miss = offset - closing * seconds;
        return AwayFrom(heading.Cross(miss)) * Math.Max(0, 1 - miss.Length / room) * 2 * (1 - seconds / Foresight);
    }

    private static int AwayFrom(double toLeft) => toLeft < -DeadAhead ? 1 : -1;
}
