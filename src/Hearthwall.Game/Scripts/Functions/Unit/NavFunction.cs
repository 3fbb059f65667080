/*
 * Steers a NavAgent to a point and then calls the unit method chosen by the stored key.
 * SetDestination enables the agent, clears the timers and turns Ticking on; OnUpdate then checks
 * speed and distance in each frame until the unit is near enough or has been stuck too long. Both
 * endings go through OnDestinationReached, which stops the walk before it runs the reaction. After
 * a stop, the next update clears the running animation and turns Ticking off.
 */
namespace Hearthwall.Game;

/// <summary>Walks a unit to a destination and runs the reaction that the caller named when it gets there.</summary>
public sealed class NavFunction : Component
{
    private const float StuckSeconds = 3;
    private const float ArrivalMargin = 0.5f;
    private const float RunningShareOfSpeed = 0.15f;
    private const int RefusalsBeforeJumping = 4;

    /// <summary>Where a stopped agent is sent, below the world, so that no walk is left pending.</summary>
    private static readonly Vector3 ParkedDestination = new(0, -100, 0);

    public NavAgent agent = null!;
    public NavObstacle? obstacle;
    public string currentDelegator = "";
    public float currentTarRadius;
    public bool isAccurate;
    public bool isMoving;
    public float currentMissionTimer;
    public float slowTime;
    public float slowThreshold;
    public int reBakeTime;

    /// <summary>
    /// The value last sent to the animator, so that SetBool is called only on a change.
    /// </summary>
    private bool isRunning;

    /// <summary>The agent would not take the destination, so it stands where it is until the stuck rule ends the walk.</summary>
    private bool isRefused;

    public UnitController thisUnit => field ??= Entity.Require<UnitController>();

    public Animator? anim => thisUnit.anim;

    public float selfRadius => GameTool.GetGameObjectRadius(Entity);

    /// <summary>
    /// The bonuses are shares added together: a card speed of 4 with bonuses summing to 0.25 gives
    /// 5.
    /// </summary>
    public float moveSpeed => thisUnit.cardData.moveSpeed * (1 + UnitStats.MoveSpeed.Sum(thisUnit));

    /// <summary>Walking along the line of sight is foreshortened on screen, so it is up to twice as fast.</summary>
    public float dirctionRate => 1 + MathF.Abs(Vector3.Dot(Entity.Forward, SceneController.Instance.cameraFoward));

    public void SetDestination(Vector3 tarPos, string delegator) => SetDestination(tarPos, 0, delegator);

    public void SetDestination(Vector3 tarPos, float tarRadius, string delegator, bool isAccurate = false)
    {
        obstacle?.Enabled = false;
        // StopMove leaves the agent disabled, so it is enabled again before it gets a destination.
        agent.Enabled = true;
        agent.IsStopped = false;
        isRefused = !agent.TrySetDestination(tarPos);
        if (isRefused)
        {
            OnDestinationRefused(tarPos);
        }

        currentDelegator = delegator;
        currentTarRadius = tarRadius;
        agent.StoppingDistance = tarRadius;
        slowTime = 0;
        currentMissionTimer = 0;
        // Set even after a refusal: the agent then stands still, and the stuck rule ends the walk
        // with its reaction.
        isMoving = Ticking = true;
        this.isAccurate = isAccurate;
    }

    public void StopMove()
    {
        if (isMoving)
        {
            agent.TrySetDestination(ParkedDestination);
            isMoving = false;
            agent.Enabled = false;
        }
    }

    public void OnDestinationReached()
    {
        // Stopping comes first because a reaction may call SetDestination, and a stop after it
        // would cancel the new walk.
        StopMove();
        Action<UnitController>? reaction = currentDelegator switch
        {
            ArrivalKeys.ResPoint => static unit => unit.thisCollector!.OnResPointReached(),
            ArrivalKeys.Worksite => static unit => unit.thisCollector!.OnWorksiteReached(),
            ArrivalKeys.Warehouse => static unit => unit.thisCollector!.OnWarehouseReached(),
            ArrivalKeys.Move => static unit => unit.OnMoveTargetReached(),
            ArrivalKeys.AttackMove => static unit => unit.OnAttackMoveTargetReached(),
            ArrivalKeys.Station => static unit => unit.OnStationableBuildingReached(),
            ArrivalKeys.Attack => static unit => unit.OnAttackTargetReached(),
            ArrivalKeys.ForceAttack => static unit => unit.OnForceAttackTargetReached(),
            ArrivalKeys.Place => static unit => unit.OnPlaceReached(),
            _ => null,
        };
        reaction?.Invoke(thisUnit);
    }

    protected override void OnWake()
    {
        agent = Entity.Require<NavAgent>();
        obstacle = Get<NavObstacle>();
        agent.Enabled = false;
        obstacle?.Enabled = false;
        agent.Avoidance = AvoidanceQuality.Low;
    }

    protected override void OnUpdate()
    {
        // The animation is cleared here and not in StopMove, so a reaction that starts a new walk
        // at once causes no flicker to idle.
        if (!isMoving)
        {
            ShowRunning(false);
            Ticking = false;
            return;
        }

        var speed = moveSpeed * dirctionRate;
        var squaredVelocity = agent.Velocity.LengthSquared();
        ShowRunning(squaredVelocity >= Square(RunningShareOfSpeed * speed));

        currentMissionTimer += Clock.Delta;
        // Compared as squares to spare a root: an agent speed of 5 gives 0.5, squared 0.25. It
        // uses the speed set in the previous update, since the new one is assigned below.
        slowThreshold = Square(agent.Speed / 10);
        // One faster frame resets the count, so only an unbroken slow spell of over 3 seconds
        // counts as stuck.
        slowTime = squaredVelocity < slowThreshold ? slowTime + Clock.Delta : 0;
        agent.Speed = speed;

        // Being stuck runs the same reaction as arriving, so a reaction cannot take it for granted
        // that the unit is near its target.
        if (slowTime > StuckSeconds || IsCloseEnough())
        {
            OnDestinationReached();
        }
    }

    private static float Square(float value) => value * value;

    private bool IsCloseEnough()
    {
        if (isRefused)
        {
            // An agent with no destination reports its own position, which is not where the caller wanted it.
            return false;
        }

        // For a target radius of 2 and an own radius of 0.5, the walk ends within 3 units, or
        // within 2 when accurate.
        var allowance = isAccurate ? 0 : selfRadius + ArrivalMargin;
        return Vector3.Distance(agent.Destination, Position) < currentTarRadius + allowance;
    }

    private void ShowRunning(bool value)
    {
        if (value != isRunning)
        {
            isRunning = value;
            anim?.SetBool(AnimatorParameters.IsRunning, value);
        }
    }

    private void OnDestinationRefused(Vector3 destination)
    {
        GameManager.Instance.DelayReBake();
        // The first four refusals only ask for a new bake; from the fifth on, the unit also jumps
        // halfway, from 0 to 5 for a target at 10. SetDestination does not reset the count.
        if (++reBakeTime > RefusalsBeforeJumping)
        {
            Entity.Position = (Position + destination) / 2;
        }
    }
}
