namespace Hearthwall.Engine.Navigation;

/// <summary>An entity's local box as it stands in the world: the upright box around it that turns with it.</summary>
internal readonly record struct PlacedBox(Vector3 Foot, Vector2 Size, float Yaw)
{
    public static PlacedBox Of(Entity entity, Vector3 center, Vector3 size)
    {
        // From rotation and scale rather than from transformed points, whose rounding far from the origin skews a box.
        var rotation = entity.Rotation;
        size *= entity.WorldScale;
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var x = right * size.X;
        var y = Vector3.Transform(Vector3.UnitY, rotation) * size.Y;
        var z = Vector3.Transform(Vector3.UnitZ, rotation) * size.Z;

        var yaw = MathF.Atan2(-right.Z, right.X);
        (var sin, var cos) = MathF.SinCos(yaw);
        return new PlacedBox(
            entity.TransformPoint(center) - Vector3.UnitY * (ExtentAlong(Vector3.UnitY) / 2),
            new Vector2(ExtentAlong(new Vector3(cos, 0, -sin)), ExtentAlong(new Vector3(sin, 0, cos))),
            float.RadiansToDegrees(yaw));

        float ExtentAlong(Vector3 axis) =>
            MathF.Abs(Vector3.Dot(x, axis)) + MathF.Abs(Vector3.Dot(y, axis)) + MathF.Abs(Vector3.Dot(z, axis));
    }

    /// <summary>A solid whose passage runs along its z, and widens with the box as the entity is scaled.</summary>
    public static NavShape Solid(Entity entity, Vector3 center, Vector3 size, float passageWidth)
    {
        var box = Of(entity, center, size);
        return NavShape.Box(box.Foot, box.Size, box.Yaw, passageWidth > 0 ? passageWidth / size.X * box.Size.X : 0);
    }
}
