/*
 * Builds the noise by summing three layers of gradient noise per channel, each on a finer lattice
 * than the last. Create only hands Paint to a PaintedTexture, which calls it from several threads
 * at once, so Paint must depend on nothing but its arguments.
 */
using Hearthwall.Desktop.Rendering.Gpu;
using Silk.NET.OpenGL;

namespace Hearthwall.Desktop.Rendering.Floor;

/// <summary>A tile of smooth noise that repeats without a seam, a different pattern in each channel.</summary>
internal static class MeadowNoise
{
    private const int Pixels = 256;

    public static PaintedTexture Create(GL gl) => new(gl, TextureWrapMode.Repeat, Pixels, Pixels, Paint);

    private static Vector4 Paint(int x, int y)
    {
        var point = new Vector2(x, y) / Pixels;
        // Layered uses its seed and the next two, so the channels' seeds lie three apart to share
        // no pattern.
        return new Vector4(Layered(point, 5, 0), Layered(point, 11, 3), Layered(point, 14, 6), 1);
    }

    private static float Layered(Vector2 point, int cells, int seed) =>
        0.5f + Swell(point, cells, seed) * 0.8f + Swell(point, cells * 2 + 1, seed + 1) * 0.35f
            + Swell(point, cells * 5, seed + 2) * 0.12f;

    /// <summary>Blends a random slope at each corner of a lattice cell.</summary>
    private static float Swell(Vector2 point, int cells, int seed)
    {
        point *= cells;
        var (column, row) = ((int)point.X, (int)point.Y);
        var within = point - new Vector2(column, row);
        var ease = within * within * (new Vector2(3) - 2 * within);
        return float.Lerp(
            float.Lerp(Slope(0, 0), Slope(1, 0), ease.X), float.Lerp(Slope(0, 1), Slope(1, 1), ease.X), ease.Y);

        float Slope(int x, int y)
        {
            // Wrapping the corner numbers makes the tile seamless: with 5 cells, the right corner
            // of column 4 is 5 % 5 = 0, the corner that column 0 starts from.
            var (sin, cos) = MathF.SinCos(Scatter.Fraction((column + x) % cells, (row + y) % cells, seed) * MathF.Tau);
            return Vector2.Dot(new Vector2(cos, sin), within - new Vector2(x, y));
        }
    }
}
