namespace Hearthwall.Engine.Navigation;

/// <summary>
/// One piece of the world as path finding sees it, in world space. Shapes compare by value, which is how a rebuild
/// tells what has changed.
/// </summary>
public readonly record struct NavShape
{
    internal NavShapeKind Kind { get; private init; }

    /// <summary>The middle of a floor or of a solid's underside; the foot of a ladder.</summary>
    internal Vector3 Origin { get; private init; }

    internal Vector3 LadderTop { get; private init; }

    internal Vector2 Size { get; private init; }

    internal float Yaw { get; private init; }

    internal float PassageWidth { get; private init; }

    /// <summary>A level rectangle on which an agent's centre may stand.</summary>
    public static NavShape Floor(Vector3 center, Vector2 size, float yaw = 0) =>
        new() { Kind = NavShapeKind.Floor, Origin = center, Size = size, Yaw = yaw };

    /// <summary>A solid box standing on <paramref name="foot"/>. A passage runs through it along its own z.</summary>
    public static NavShape Box(Vector3 foot, Vector2 size, float yaw = 0, float passageWidth = 0) =>
        new() { Kind = NavShapeKind.Box, Origin = foot, Size = size, Yaw = yaw, PassageWidth = passageWidth };

    /// <summary>A solid upright cylinder standing on <paramref name="foot"/>.</summary>
    public static NavShape Round(Vector3 foot, float radius) =>
        new() { Kind = NavShapeKind.Round, Origin = foot, Size = new Vector2(2 * radius) };

    /// <summary>A two-way link between two floors, for agents that may use <see cref="NavArea.Jump"/>.</summary>
    public static NavShape Ladder(Vector3 foot, Vector3 top) =>
        new() { Kind = NavShapeKind.Ladder, Origin = foot, LadderTop = top };

    internal NavShape OnTheGround() => this with { Origin = Origin with { Y = 0 } };

    /// <summary>Roughly the farthest that any point of the outline moves between this shape and the other.</summary>
    internal float DistanceTo(in NavShape other)
    {
        var turn = MathF.Abs(MathF.IEEERemainder(Yaw - other.Yaw, 360));
        return Vector3.Distance(Origin, other.Origin)
            + Vector2.Distance(Size, other.Size) / 2
            + float.DegreesToRadians(turn) * Size.Length() / 2
            + MathF.Abs(PassageWidth - other.PassageWidth);
    }
}
