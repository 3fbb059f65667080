/*
 * Takes the four side planes out of a projection once, then tests bounding spheres against them;
 * near and far are not tested.
 */
namespace Hearthwall.Desktop.Rendering.World;

/// <summary>The four sides of a projection, for leaving out what it cannot show.</summary>
internal readonly struct Frustum(Matrix4x4 projection)
{
    private readonly Plane left = Side(projection, 0, 1);
    private readonly Plane right = Side(projection, 0, -1);
    private readonly Plane bottom = Side(projection, 1, 1);
    private readonly Plane top = Side(projection, 1, -1);

    public bool Touches(Vector3 center, float radius) =>
        Plane.DotCoordinate(left, center) > -radius && Plane.DotCoordinate(right, center) > -radius
        && Plane.DotCoordinate(bottom, center) > -radius && Plane.DotCoordinate(top, center) > -radius;

    private static Plane Side(Matrix4x4 projection, int axis, float sign)
    {
        // Vectors multiply from the left, so clip x, y and w come from columns, which transposing
        // turns into rows. Left keeps w + x > 0.
        var columns = Matrix4x4.Transpose(projection);
        return Plane.Normalize(new Plane(columns[3] + columns[axis] * sign));
    }
}
