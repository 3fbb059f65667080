namespace Hearthwall.Engine.Physics;

/// <summary>
/// A collider's shape in the world: an upright box, turned about the vertical axis and grown by a radius.
/// A plain box has no radius; a capsule is a box without width.
/// </summary>
internal readonly record struct Solid(Vector3 Center, Vector3 HalfSize, Vector2 Right, float Radius)
{
    /// <summary>Half the extent on the map.</summary>
    public Vector2 Reach =>
        Vector2.Abs(Right) * HalfSize.X + Vector2.Abs(Forward) * HalfSize.Z + new Vector2(Radius);

    private Vector2 Forward => new(-Right.Y, Right.X);

    private bool IsCapsule => HalfSize.X == 0 && HalfSize.Z == 0;

    public bool Overlaps(in Solid other)
    {
        var gapY = MathF.Max(MathF.Abs(other.Center.Y - Center.Y) - HalfSize.Y - other.HalfSize.Y, 0);
        if (!IsCapsule && !other.IsCapsule)
        {
            return gapY == 0 && !HasSeparatingSide(other) && !other.HasSeparatingSide(this);
        }

        var gap = other.IsCapsule ? GapTo(other.Center) : other.GapTo(Center);
        var radii = Radius + other.Radius;
        return gap.LengthSquared() + gapY * gapY <= radii * radii;
    }

    /// <summary>The distance at which a ray enters; null when it misses or starts inside.</summary>
    public float? Intersect(Ray ray)
    {
        var origin = ToLocal(ray.Origin - Center);
        var direction = ToLocal(ray.Direction);
        return IsCapsule ? IntersectCapsule(origin, direction) : IntersectBox(origin, direction);
    }

    private static float? IntersectBall(Vector3 origin, Vector3 direction, float radius)
    {
        var squaredSpeed = direction.LengthSquared();
        var nearest = -Vector3.Dot(origin, direction) / squaredSpeed;
        var depth = radius * radius - (origin + direction * nearest).LengthSquared();
        return depth >= 0 ? nearest - MathF.Sqrt(depth / squaredSpeed) : null;
    }

    private Vector3 ToLocal(Vector3 v) => new(Vector2.Dot(v.XZ(), Right), v.Y, Vector2.Dot(v.XZ(), Forward));

    private Vector2 GapTo(Vector3 point) =>
        Vector2.Max(Vector2.Abs(ToLocal(point - Center).XZ()) - HalfSize.XZ(), Vector2.Zero);

    private bool HasSeparatingSide(in Solid other)
    {
        var offset = Vector2.Abs(ToLocal(other.Center - Center).XZ());
        return offset.X > HalfSize.X + other.ExtentAlong(Right) || offset.Y > HalfSize.Z + other.ExtentAlong(Forward);
    }

    private float ExtentAlong(Vector2 axis) =>
        MathF.Abs(Vector2.Dot(axis, Right)) * HalfSize.X + MathF.Abs(Vector2.Dot(axis, Forward)) * HalfSize.Z;

    private float? IntersectBox(Vector3 origin, Vector3 direction)
    {
        var (a, b) = ((-HalfSize - origin) / direction, (HalfSize - origin) / direction);
        var (near, far) = (Vector3.MinNumber(a, b), Vector3.MaxNumber(a, b));
        var enter = MathF.Max(near.X, MathF.Max(near.Y, near.Z));
        return enter >= 0 && enter <= MathF.Min(far.X, MathF.Min(far.Y, far.Z)) ? enter : null;
    }

    private float? IntersectCapsule(Vector3 origin, Vector3 direction)
    {
        // Where the ray meets the endless cylinder tells whether the side or one of the caps is hit.
        var distance = IntersectBall(origin.Flat(), direction.Flat(), Radius);
        var height = origin.Y + direction.Y * (distance ?? 0);
        if (distance is null || MathF.Abs(height) > HalfSize.Y)
        {
            var cap = Vector3.UnitY * MathF.CopySign(HalfSize.Y, height);
            distance = IntersectBall(origin - cap, direction, Radius);
        }

        return distance >= 0 ? distance : null;
    }
}
