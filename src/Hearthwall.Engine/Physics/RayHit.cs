namespace Hearthwall.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance)
{
    public Entity Entity => Collider.Entity;
}
