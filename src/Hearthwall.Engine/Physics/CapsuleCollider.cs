namespace Hearthwall.Engine.Physics;

/// <summary>An upright capsule; a sphere when it is no taller than wide.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height
    {
        get;
        set => Reshape(ref field, value);
    } = 2;

    private protected override Solid Measure(Vector3 center, Vector3 scale)
    {
        var radius = Radius * MathF.Max(scale.X, scale.Z);
        return new Solid(center, Vector3.UnitY * MathF.Max(Height * scale.Y / 2 - radius, 0), Vector2.UnitX, radius);
    }
}
