namespace Hearthwall.Engine.Scenes;

/// <summary>Behaviour attached to an <see cref="Scenes.Entity"/> and driven by the frame loop.</summary>
public abstract class Component : SceneObject
{
    internal static readonly (string Method, Callbacks Flag)[] OptionalCallbacks =
    [
        (nameof(OnUpdate), Callbacks.Update),
        (nameof(OnLateUpdate), Callbacks.LateUpdate),
        (nameof(OnMoved), Callbacks.Moved),
        (nameof(OnTriggerEnter), Callbacks.TriggerEnterOrExit),
        (nameof(OnTriggerExit), Callbacks.TriggerEnterOrExit),
        (nameof(OnTriggerStay), Callbacks.TriggerStay),
    ];

    private bool enabled = true;
    private bool ticking = true;
    private bool isAwake;
    private bool hasStarted;
    private bool isLeaving;

    protected Component() => Callbacks = CallbackSurvey.Of(GetType());

    public Entity Entity { get; internal set; } = null!;

    public Vector3 Position
    {
        get => Entity.Position;
        set => Entity.Position = value;
    }

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (isAwake)
            {
                FollowEntity();
            }
        }
    }

    /// <summary>Enabled, on an active entity.</summary>
    public bool IsLive { get; private set; }

    /// <summary>Whether the per-frame callbacks run. A component with nothing to do clears it and costs nothing.</summary>
    public bool Ticking
    {
        get => ticking;
        set
        {
            ticking = value;
            JoinUpdates();
        }
    }

    /// <summary>Brings a component that rests with nothing to do back into the frame loop.</summary>
    public void Rouse() => Ticking = true;

    internal Callbacks Callbacks { get; }

    /// <summary>The per-frame lists that hold this component now.</summary>
    internal Callbacks ListedIn { get; set; }

    internal bool WantsUpdates => IsLive && ticking && hasStarted;

    /// <summary>Routines remember this number when they begin and end when it changes.</summary>
    internal int RoutineEpoch { get; private set; }

    public T? Get<T>()
        where T : class => Entity.Get<T>();

    /// <summary>Runs a routine up to its first wait. It ends with this component, or when the entity is hidden.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Routine.Start(this, steps);

    public void StopRoutines() => RoutineEpoch++;

    public override void DestroyNow()
    {
        if (!isLeaving)
        {
            Leave();
            MarkDestroyed();
            Entity.Remove(this);
        }
    }

    /// <summary>Wakes, enables or disables the component to match its own switch and its entity's.</summary>
    internal void FollowEntity()
    {
        if (!Entity.IsActive)
        {
            StopRoutines();
        }
        else if (!isAwake && !isLeaving)
        {
            isAwake = true;
            Guarded.Call(this, static c => c.OnWake());
        }

        var shouldLive = enabled && Entity.IsActive && !isLeaving;
        if (shouldLive == IsLive)
        {
            return;
        }

        IsLive = shouldLive;
        if (!shouldLive)
        {
            Guarded.Call(this, static c => c.OnDisable());
            return;
        }

        if (!hasStarted)
        {
            Lifecycle.QueueStart(this);
        }

        JoinUpdates();
        Guarded.Call(this, static c => c.OnEnable());
    }

    internal void Start()
    {
        if (IsLive && !hasStarted)
        {
            hasStarted = true;
            Guarded.Call(this, static c => c.OnStart());
            JoinUpdates();
        }
    }

    internal void Leave()
    {
        if (isLeaving)
        {
            return;
        }

        isLeaving = IsDoomed = true;
        FollowEntity();
        if (isAwake)
        {
            Guarded.Call(this, static c => c.OnDestroy());
        }
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        StopRoutines();
    }

    // The hottest call of a frame, so it is guarded in place rather than through a delegate.
    internal void Tick(Callbacks phase)
    {
        try
        {
            if (phase == Callbacks.Update)
            {
                OnUpdate();
            }
            else
            {
                OnLateUpdate();
            }
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }

    internal void NotifyMoved() => OnMoved();

    /// <summary>The entity has a new parent, or a new place among its siblings.</summary>
    internal virtual void OnRehomed(Entity? formerParent, bool keptWorld) { }

    internal void NotifyContact(ContactPhase phase, Collider other) =>
        Guarded.Call((Listener: this, Other: other), phase switch
        {
            ContactPhase.Enter => static contact => contact.Listener.OnTriggerEnter(contact.Other),
            ContactPhase.Stay => static contact => contact.Listener.OnTriggerStay(contact.Other),
            _ => static contact => contact.Listener.OnTriggerExit(contact.Other),
        });

    /// <summary>Runs once, inside the call that first makes the entity active, even if the component is disabled.</summary>
    protected virtual void OnWake() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, within a frame of first being live and before the first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>
    /// The entity's place in the world, its layer or the trigger events it listens to changed. Only note the fact
    /// here: the call is not repeated until someone has read the new world position, rotation or scale.
    /// </summary>
    protected virtual void OnMoved() { }

    protected virtual void OnTriggerEnter(Collider other) { }

    protected virtual void OnTriggerStay(Collider other) { }

    protected virtual void OnTriggerExit(Collider other) { }

    private void JoinUpdates()
    {
        if (WantsUpdates)
        {
            Lifecycle.Enlist(this);
        }
    }
}
