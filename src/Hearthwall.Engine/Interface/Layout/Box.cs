/*
 * Stores two corners and derives the rest from them. Nothing keeps the corners in order: Within on
 * boxes that do not meet puts Max below Min, which IsEmpty reports.
 */
namespace Hearthwall.Engine.Interface;

/// <summary>An upright rectangle in the plane of the interface.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Max)
{
    public static Box WholeScreen => new(Vector2.Zero, Screen.Size);

    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;

    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    public static Box Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    /// <summary>
    /// The upper edges are left out, so of two boxes that share an edge only one contains a point
    /// on it.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;

    public Box Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    public Box Moved(Vector2 offset) => new(Min + offset, Max + offset);

    public Box Within(Box other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The smallest upright rectangle that holds this one after the transform.</summary>
    public Box Transformed(in Matrix3x2 transform)
    {
        var half = Size / 2;
        // Adds up how far each half side reaches along each axis. A 4 by 2 box after a quarter
        // turn reaches (0, 2) + (1, 0), so it becomes 2 by 4.
        var reach = Vector2.Abs(new Vector2(transform.M11, transform.M12) * half.X)
            + Vector2.Abs(new Vector2(transform.M21, transform.M22) * half.Y);
        return Around(Vector2.Transform(Center, transform), reach * 2);
    }
}
