namespace Hearthwall.Engine.Physics;

/// <summary>
/// An upright shape that rays hit and triggers notice. Overlaps in which either side is a trigger are reported
/// to the components on each collider's own entity, whether or not anything moves.
/// </summary>
public abstract class Collider : Component
{
    private Solid solid;
    private bool isSolidStale = true;

    public Vector3 Center
    {
        get;
        set => Reshape(ref field, value);
    }

    public bool IsTrigger
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>Whether this collider's entity hears of triggers. Large, busy triggers save work by clearing it.</summary>
    public bool NoticesTriggers
    {
        get;
        set => Reshape(ref field, value);
    } = true;

    /// <summary>The layers whose colliders this collider's entity hears of.</summary>
    public LayerMask NoticedLayers { get; set; } = LayerMask.All;

    internal Body Body => field ??= new Body(this);

    internal ref readonly Solid Solid
    {
        get
        {
            if (isSolidStale)
            {
                isSolidStale = false;
                solid = Measure(Entity.TransformPoint(Center), Vector3.Abs(Entity.WorldScale));
            }

            return ref solid;
        }
    }

    protected override void OnEnable() => OnMoved();

    protected override void OnStart()
    {
        if (IsTrigger)
        {
            PhysicsWorld.NoteNewTrigger(Body);
        }
    }

    protected override void OnDisable() => PhysicsWorld.NoteChange(Body);

    protected override void OnMoved()
    {
        isSolidStale = true;
        if (IsLive)
        {
            PhysicsWorld.NoteChange(Body);
        }
    }

    private protected abstract Solid Measure(Vector3 center, Vector3 scale);

    private protected void Reshape<T>(ref T dimension, T value)
        where T : IEquatable<T>
    {
        if (!dimension.Equals(value))
        {
            dimension = value;
            OnMoved();
        }
    }
}
