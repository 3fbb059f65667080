namespace Hearthwall.Engine.Navigation;

/// <summary>
/// Walks its entity to a destination and turns it the way it goes. Orders only leave a note; the work is done when its
/// result is needed, so an order may be repeated, or withdrawn and given again, every frame.
/// </summary>
public sealed partial class NavAgent : Component
{
    /// <summary>An entity found this far from where the agent left it has been moved by someone else.</summary>
    private const float Displaced = 0.01f;

    /// <summary>Nearer than this to its goal, the end of a walk follows every move of the goal.</summary>
    private const float CloseToGoal = 4;

    /// <summary>Beyond that, the goal may wander by this share of the gap before the end is sought again.</summary>
    private const float GoalSlack = 0.1f;

    /// <summary>An agent kept this near the end of its walk for this many seconds is not near enough to its goal.</summary>
    private const float NearEnd = 2.5f, Patience = 2;

    private NavSpot? footing;
    private Vector3 leftAt;
    private Vector3? goal;
    private WalkEnd? end;
    private int frameSwitchedOff;
    private float secondsNearEnd;

    /// <summary>Top speed in units a second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>The room this agent claims among other agents. From solids all keep the same clearance.</summary>
    public float Radius { get; set; } = 0.5f;

    public float StoppingDistance { get; set; }

    public NavArea Areas
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                LoseFooting();
            }
        }
    } = NavArea.Any;

    public AvoidanceQuality Avoidance { get; set; } = AvoidanceQuality.Low;

    /// <summary>Holds the agent still without forgetting where it was going.</summary>
    public bool IsStopped { get; set; }

    public Vector3 Velocity => IsLive ? velocity : Vector3.Zero;

    /// <summary>Where the walk will really end: the reachable point nearest to the one asked for.</summary>
    public Vector3 Destination => IsLive && FindEnd(NavWorld.Map) is { } spot ? spot.Position : Position;

    /// <summary>False only when the agent is off or there is no ground at all.</summary>
    public bool TrySetDestination(Vector3 destination)
    {
        var isAccepted = IsLive && float.IsFinite(destination.LengthSquared()) && NavWorld.Map.HasGround;
        goal = isAccepted ? destination : null;
        return isAccepted;
    }

    /// <summary>The first half of a frame: find the ground and the end of the walk, and mend the route to it.</summary>
    internal void Plan(NavMap map, RouteQueue searches)
    {
        var isNearEnd = goal is not null && end is { } known && Vector3.Distance(known.Spot.Position, Position) < NearEnd;
        secondsNearEnd = isNearEnd ? secondsNearEnd + Clock.Delta : secondsNearEnd;
        if (FindEnd(map) is not { } spot)
        {
            route.Clear();
        }
        else if (!route.TryLeadTo(spot, footing!.Value, Areas, map))
        {
            searches.Ask(this);
        }
    }

    /// <summary>Starts the search this agent asked for, unless it no longer needs one.</summary>
    internal bool TryBeginSearch(NavMap map, PathFinder finder, ReadOnlySpan<Waypoint> latestPath)
    {
        if (!IsLive
            || !route.AwaitsSearch
            || FindEnd(map) is not { } spot
            || route.TryBorrow(latestPath, footing!.Value, spot, Areas))
        {
            return false;
        }

        route.BeginSearch(finder, footing.Value, spot, Areas);
        return true;
    }

    internal void FinishSearch(NavMap map, PathFinder finder) => route.Adopt(finder.Waypoints, map.Version);

    protected override void OnEnable()
    {
        if (Clock.Frame - frameSwitchedOff > 1)
        {
            Halt();
        }

        NavWorld.Crowd.Add(this);
    }

    protected override void OnDisable()
    {
        goal = null;
        frameSwitchedOff = Clock.Frame;
        NavWorld.Crowd.Remove(this);
    }

    private static bool AreApart(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) > Displaced * Displaced;

    private void LoseFooting()
    {
        footing = null;
        end = null;
        climb = null;
        route.Clear();
        Halt();
    }

    private NavSpot? FindFooting(NavMap map)
    {
        if (footing is not null && AreApart(Position, leftAt))
        {
            LoseFooting();
        }

        if (footing is { } held && NavMap.IsFitToStandOn(held.Cell, Areas))
        {
            return held;
        }

        var from = footing?.Position ?? Position;
        var found = map.Snap(from, Areas);
        if (footing is null || found is null || AreApart(found.Value.Position, from))
        {
            LoseFooting();
            if (found is { } spot)
            {
                MoveEntityTo(spot.Position);
            }
        }

        return footing = found;
    }

    private NavSpot? FindEnd(NavMap map)
    {
        if (FindFooting(map) is not { } start || goal is not { } wanted)
        {
            return null;
        }

        if (end is not { } known || !known.Serves(wanted))
        {
            end = Seek(start.Point);
            secondsNearEnd = 0;
        }
        else if (secondsNearEnd > Patience && known.Approach.DistanceTo(NavPoint.Of(wanted)) > 0)
        {
            // Its own side will not do, as behind a rock that leans on a building: it goes round to the very nearest.
            end = Seek(NavPoint.Of(wanted));
        }
        else if (known.MapVersion != map.Version)
        {
            // From the same side as before, so that a tree felled elsewhere does not shift the end.
            end = Seek(known.Approach);
        }

        return end.Value.Spot;

        WalkEnd Seek(NavPoint approach) =>
            new(wanted, approach, map.EndOfWalk(start, approach, wanted, Areas), map.Version);
    }

    private void MoveEntityTo(Vector3 position)
    {
        Entity.Position = position;
        leftAt = position;
    }

    /// <summary>The end that was found for a goal on one version of the map.</summary>
    private readonly record struct WalkEnd(Vector3 Goal, NavPoint Approach, NavSpot Spot, int MapVersion)
    {
        public bool Serves(Vector3 wanted)
        {
            var gap = Spot.Point.DistanceTo(NavPoint.Of(Goal));
            return Vector3.Distance(wanted, Goal) <= GoalSlack * Math.Max(0, gap - CloseToGoal);
        }
    }
}
