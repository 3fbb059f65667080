namespace Hearthwall.Engine.Navigation;

/// <summary>A solid that carves its outline out of the ground while it is switched on, with no rebuild.</summary>
public sealed class NavObstacle : Component
{
    /// <summary>How many frames an obstacle must keep still to count as having come to rest.</summary>
    private const int FramesToSettle = 10;

    /// <summary>A change too small to carve again for.</summary>
    private const float Negligible = 0.05f;

    private NavShape? carved;
    private bool isOn;
    private bool isChangeNoted;
    private int framesUntilSettled;

    public ObstacleShape Shape { get; set => Change(ref field, value); }

    public Vector3 Center { get; set => Change(ref field, value); }

    /// <summary>The size of a box.</summary>
    public Vector3 Size { get; set => Change(ref field, value); } = Vector3.One;

    /// <summary>The radius of a capsule.</summary>
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    /// <summary>The width of a gate passage along a box's local z, which is <see cref="NavArea.Jump"/> ground.</summary>
    public float PassageWidth { get; set => Change(ref field, value); }

    public bool Carves { get; set => Change(ref field, value); } = true;

    /// <summary>
    /// How far a moving obstacle may stray from its hole before it carves again. One that has come to rest is carved
    /// where it stands whatever the threshold, so a wall that was still turning when placed leaves no gap.
    /// </summary>
    public float CarveMoveThreshold { get; set; } = 0.1f;

    internal void ApplyChange()
    {
        isChangeNoted = false;
        if (!isOn || !Carves)
        {
            Carve(null);
            return;
        }

        var shape = CurrentShape();
        if (carved is not { } hole || hole.DistanceTo(shape) > CarveMoveThreshold)
        {
            Carve(shape);
        }
        else if (hole != shape)
        {
            AwaitRest();
        }
    }

    /// <summary>Counts one frame towards rest. True when there is nothing more to wait for.</summary>
    internal bool TrySettle()
    {
        if (--framesUntilSettled > 0)
        {
            return false;
        }

        if (carved is { } hole && CurrentShape() is var shape && hole.DistanceTo(shape) > Negligible)
        {
            Carve(shape);
        }

        return true;
    }

    protected override void OnEnable()
    {
        isOn = true;
        NoteChange();
    }

    protected override void OnDisable()
    {
        NoteChange();
        isOn = false;
    }

    protected override void OnMoved() => NoteChange();

    private NavShape CurrentShape()
    {
        // Obstacles stand on the ground; what walks on a wall's top walks past a tree's crown.
        var scale = Vector3.Abs(Entity.WorldScale);
        var shape = Shape == ObstacleShape.Capsule
            ? NavShape.Round(Entity.TransformPoint(Center), Radius * MathF.Max(scale.X, scale.Z))
            : PlacedBox.Solid(Entity, Center, Size, PassageWidth);
        return shape.OnTheGround();
    }

    private void Carve(NavShape? shape)
    {
        if (carved is { } hole)
        {
            NavWorld.StaleMap.Remove(hole);
        }

        if (shape is { } solid)
        {
            NavWorld.StaleMap.Add(solid);
        }

        carved = shape;
    }

    private void AwaitRest()
    {
        if (framesUntilSettled == 0)
        {
            NavWorld.NoteSettling(this);
        }

        framesUntilSettled = FramesToSettle;
    }

    private void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            NoteChange();
        }
    }

    private void NoteChange()
    {
        if (isOn && !isChangeNoted)
        {
            isChangeNoted = true;
            NavWorld.NoteChanged(this);
        }
    }
}
