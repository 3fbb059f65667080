/*
 * Stores an entity's local placement and caches the world placement derived from it. Local setters
 * call Invalidate, which marks the entity and its descendants stale; world getters go through
 * Fresh, which recomputes from the parent, and so on up the chain, if the mark is set. World
 * setters convert to local values and use the local setters. The raw world fields hold good only
 * after Fresh has run, so each member reads Position, Rotation or WorldScale before touching them.
 */
namespace Hearthwall.Engine.Scenes;

// The place in the world, worked out from the local one only when it is asked for.
public sealed partial class Entity
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    private Vector3 worldPosition;
    private Quaternion worldRotation;
    private Vector3 worldScale;
    private bool isWorldStale = true;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (value != localPosition)
            {
                localPosition = value;
                Invalidate();
            }
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (value != localRotation)
            {
                localRotation = value;
                Invalidate();
            }
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (value != localScale)
            {
                localScale = value;
                Invalidate();
            }
        }
    }

    public Vector3 Position
    {
        get => Fresh().worldPosition;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Fresh().worldRotation;
        // The conjugate undoes the parent's rotation only while that has unit length.
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    /// <summary>The product of the local scales from the root down; shear is not represented.</summary>
    public Vector3 WorldScale => Fresh().worldScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Matrix4x4 WorldMatrix
    {
        get
        {
            // WorldScale has to be read first, since it refreshes the two fields used after it.
            // Scale stands left of rotation because System.Numerics transforms row vectors, so the
            // left factor applies first.
            var matrix = Matrix4x4.CreateScale(WorldScale) * Matrix4x4.CreateFromQuaternion(worldRotation);
            matrix.Translation = worldPosition;
            return matrix;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Position + Vector3.Transform(local * worldScale, worldRotation);

    public Vector3 InverseTransformPoint(Vector3 world) =>
        Divide(Vector3.Transform(world - Position, Quaternion.Conjugate(worldRotation)), worldScale);

    /// <summary>Faces a point, upright. Facing its own position changes nothing.</summary>
    public void LookAt(Vector3 point)
    {
        var direction = point - Position;
        if (!direction.IsNearlyZero())
        {
            Rotation = Rotations.Look(direction);
        }
    }

    /// <summary>Turns about the entity's own axes, in degrees.</summary>
    public void Rotate(float x, float y, float z) =>
        LocalRotation = Quaternion.Normalize(localRotation * Rotations.Euler(x, y, z));

    /// <summary>
    /// An axis scaled to zero cannot be undone and gives 0 instead of infinity or NaN: (4, 6, 8)
    /// over (2, 0, 4) is (2, 0, 2).
    /// </summary>
    private static Vector3 Divide(Vector3 v, Vector3 scale) => new(
        scale.X == 0 ? 0 : v.X / scale.X, scale.Y == 0 ? 0 : v.Y / scale.Y, scale.Z == 0 ? 0 : v.Z / scale.Z);

    private Entity Fresh()
    {
        if (isWorldStale)
        {
            Recompute();
        }

        return this;
    }

    /// <summary>
    /// TransformPoint must stay first in the tuple: it refreshes the parent, whose world fields the
    /// other two read raw. It also leaves the parent fresh whenever a child becomes so, which
    /// Invalidate relies on.
    /// </summary>
    private void Recompute()
    {
        isWorldStale = false;
        (worldPosition, worldRotation, worldScale) = Parent is { } parent
            ? (parent.TransformPoint(localPosition), parent.worldRotation * localRotation, parent.worldScale * localScale)
            : (localPosition, localRotation, localScale);
    }

    /// <summary>
    /// Notifies only on the change from fresh to stale, so two moves with no world read between
    /// them notify once.
    /// </summary>
    private void Invalidate()
    {
        // Everything below a stale entity is stale already.
        if (isWorldStale)
        {
            return;
        }

        isWorldStale = true;
        NotifyMoved();
        foreach (var child in children)
        {
            child.Invalidate();
        }
    }
}
