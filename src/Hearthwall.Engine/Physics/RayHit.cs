namespace Hearthwall.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point)
{
    public Entity Entity => Collider.Entity;
}
