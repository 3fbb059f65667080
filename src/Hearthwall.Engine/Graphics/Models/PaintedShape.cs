namespace Hearthwall.Engine.Graphics;

/// <summary>A shape in its place in the model, with its colours.</summary>
/// <param name="Geometry">The geometry, in model space.</param>
/// <param name="Colour">The main colour.</param>
/// <param name="Fade">The colour reached at the shape's highest point.</param>
/// <param name="Top">The colour of faces that look upward, if they differ.</param>
/// <param name="Mottle">How far each face's brightness may stray.</param>
internal sealed record PaintedShape(Polyhedron Geometry, Vector4 Colour, Vector4 Fade, Vector4? Top, float Mottle)
{
    private const float TopFaceSlope = 0.72f;

    public ModelBounds Bounds { get; } = ModelBounds.Around(Geometry.Corners);

    public Vector4 ColourAt(Vector3 position, Vector3 normal)
    {
        if (Top is { } top && normal.Y > TopFaceSlope)
        {
            return top;
        }

        return Vector4.Lerp(Colour, Fade, (position.Y - Bounds.Min.Y) / MathF.Max(Bounds.Size.Y, 1e-6f));
    }
}
