namespace Hearthwall.Engine.Navigation;

// The second half of a frame: walking. An agent always gains on its route and only ever sidesteps to where it still
// sees its next waypoint, so no crowd can hold it up for good or push it off its way.
public sealed partial class NavAgent
{
    private const float Acceleration = 60;

    /// <summary>Degrees a second.</summary>
    private const float TurnSpeed = 720;

    private const float ClimbingSpeedShare = 0.6f;

    /// <summary>The share of its speed that an agent keeps along its route in the thickest crowd.</summary>
    private const double LeastHeadway = 0.35;

    /// <summary>The largest share of its speed that goes into a sidestep.</summary>
    private const double WidestSidestep = 0.7;

    /// <summary>Seconds over which a change in the crowd's pressure takes effect; keeps agents from trembling.</summary>
    private const double ReactionTime = 0.08;

    /// <summary>Within this distance of its end or of a ladder, an agent minds the others less and less.</summary>
    private const double FinalApproach = 1.5;

    private const double AtRest = 1e-3;

    private readonly Route route = new();
    private Vector3 velocity;
    private float pace;
    private Steering steering;
    private Climb? climb;

    /// <summary>How the others see this agent.</summary>
    internal CrowdMember Presence => new(NavPoint.Of(leftAt), leftAt.Y, NavPoint.Of(velocity), Radius);

    internal bool HasFooting => footing is not null;

    /// <summary>Set by the queue while this agent stands in it.</summary>
    internal bool IsQueued { get; set; }

    internal void Move(float seconds, Crowd crowd, int indexInCrowd)
    {
        if (IsStopped || footing is not { } here || (climb is null && IsDone(here)))
        {
            Halt();
            return;
        }

        pace = MathF.Min(Speed, pace + Acceleration * seconds);
        var from = leftAt;
        MoveEntityTo(climb is { } ladder ? ClimbOn(ladder, seconds) : Walk(here, seconds, crowd, indexInCrowd));
        velocity = (leftAt - from) / seconds;
    }

    private bool IsDone(in NavSpot here) =>
        route.IsFinished
        || (route.IsOnLastLeg && here.Point.DistanceTo(route.Next.Spot.Point) <= StoppingDistance + AtRest);

    private void Halt()
    {
        velocity = Vector3.Zero;
        pace = 0;
        steering = default;
    }

    private Vector3 ClimbOn(Climb ladder, float seconds)
    {
        ladder = ladder.Advanced(pace * ClimbingSpeedShare * seconds);
        climb = ladder.IsOver ? null : ladder;
        Face(NavPoint.Of(ladder.To - ladder.From), seconds);
        return ladder.Position;
    }

    private Vector3 Walk(NavSpot here, float seconds, Crowd crowd, int indexInCrowd)
    {
        route.SkipAhead(here, Areas);
        NavPoint start = here.Point, heading = (route.Next.Spot.Point - start).Normalized;
        Steer(here, heading, seconds, crowd, indexInCrowd);

        double stride = pace * seconds;
        var headway = Math.Max(LeastHeadway, Math.Sqrt(1 - steering.Leftward * steering.Leftward) - steering.Braking);
        here = Sidestep(here, heading, stride * steering.Leftward);
        here = Advance(here, stride * headway);
        footing = here;

        // Half of the sidestep is left out of the facing: people edge past each other more than they turn.
        Face(here.Point - start + heading * stride, seconds);
        return here.Point.AtHeight(leftAt.Y + Math.Clamp(here.Cell.Height - leftAt.Y, (float)-stride, (float)stride));
    }

    private void Steer(in NavSpot here, NavPoint heading, float seconds, Crowd crowd, int indexInCrowd)
    {
        var wanted = Avoidance == AvoidanceQuality.None ? default : crowd.Steer(indexInCrowd, heading, pace);
        var heed = route.MustReachNext ? Math.Min(1, here.Point.DistanceTo(route.Next.Spot.Point) / FinalApproach) : 1;
        var blend = 1 - Math.Exp(-seconds / ReactionTime);
        steering = new Steering(
            double.Lerp(steering.Leftward, heed * Math.Clamp(wanted.Leftward, -WidestSidestep, WidestSidestep), blend),
            double.Lerp(steering.Braking, heed * Math.Min(1, wanted.Braking), blend));
    }

    private NavSpot Sidestep(in NavSpot here, NavPoint heading, double leftward)
    {
        // A step that is wide compared with the way still to go would circle the waypoint for ever.
        var limit = here.Point.DistanceTo(route.Next.Spot.Point) / 2;
        var target = here.Point + heading.Left * Math.Clamp(leftward, -limit, limit);
        return Math.Abs(leftward) > 1e-4
            && here.TryWalkTo(target, Areas, out var aside)
            && aside.Sees(route.Next.Spot, Areas)
            ? aside
            : here;
    }

    private NavSpot Advance(NavSpot here, double distance)
    {
        while (distance > 0 && !IsDone(here))
        {
            var next = route.Next;
            if (next.IsByLadder)
            {
                return MountLadder(here, next.Spot);
            }

            var gap = here.Point.DistanceTo(next.Spot.Point);
            var step = Math.Min(distance, route.IsOnLastLeg ? gap - StoppingDistance : gap);
            var target = step < gap ? NavPoint.Lerp(here.Point, next.Spot.Point, step / gap) : next.Spot.Point;
            if (!here.TryWalkTo(target, Areas, out var reached))
            {
                route.Clear();
                break;
            }

            here = reached;
            distance -= step;
            if (step >= gap)
            {
                route.PassNext();
            }
        }

        return here;
    }

    /// <summary>For planning, a climber already stands at the far end; only its entity is still on the way.</summary>
    private NavSpot MountLadder(in NavSpot here, in NavSpot farEnd)
    {
        // A search under way started on this level, and the ladder may be gone from its result.
        if (route.AwaitsSearch)
        {
            return here;
        }

        climb = new Climb(here.Position, farEnd.Position);
        route.PassNext();
        return farEnd;
    }

    private void Face(NavPoint direction, float seconds)
    {
        if (direction.LengthSquared == 0)
        {
            return;
        }

        var forward = Entity.Forward;
        var yaw = MathF.Atan2(forward.X, forward.Z);
        var turn = MathF.IEEERemainder((float)Math.Atan2(direction.X, direction.Z) - yaw, MathF.Tau);
        var limit = float.DegreesToRadians(TurnSpeed * seconds);
        Entity.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw + Math.Clamp(turn, -limit, limit));
    }
}
