/*
 * Grows a box from an inverted start, so that the first point sets both corners.
 */
namespace Hearthwall.Engine.Graphics;

/// <summary>The axis-aligned box around a model at rest.</summary>
public readonly record struct ModelBounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2;

    public Vector3 Size => Max - Min;

    public static ModelBounds Around(IEnumerable<Vector3> points)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var point in points)
        {
            min = Vector3.Min(min, point);
            max = Vector3.Max(max, point);
        }

        // Without points min is still above max, and the result is a zero-sized box at the origin.
        return min.X <= max.X ? new ModelBounds(min, max) : default;
    }
}
