/*
 * Paints a heap of cloud by laying round lobes over one another and shading each by the light. The
 * constructor varies a fixed layout by seed, and ColorAt then works out any point from those lobes
 * alone, with premultiplied colour as the result.
 */
using static Hearthwall.Desktop.Rendering.Sprites.SpriteShapes;

namespace Hearthwall.Desktop.Rendering.Sprites;

/// <summary>The picture of one heap of cloud: round lobes, cream where the sun reaches and blue underneath.</summary>
internal sealed class Billow
{
    private static readonly Vector3 Sunlit = new(1, 0.99f, 0.965f);
    private static readonly Vector3 Shaded = new(0.79f, 0.85f, 0.955f);
    private static readonly Vector2 ToLight = Vector2.Normalize(new Vector2(-0.45f, 0.9f));

    /// <summary>Centre and radius, back to front.</summary>
    private static readonly Vector3[] Layout =
    [
        new(-0.14f, 0.38f, 0.46f), new(0.34f, 0.2f, 0.4f), new(-0.54f, 0.02f, 0.35f), new(0.62f, -0.16f, 0.28f),
        new(-0.02f, -0.12f, 0.5f), new(-0.44f, -0.4f, 0.36f), new(0.32f, -0.44f, 0.38f),
    ];

    private readonly Vector3[] lobes;

    public Billow(int seed)
    {
        // An even seed gives -1 and flips the heap left to right; an odd one gives 1.
        var mirror = new Vector3(seed % 2 * 2 - 1, 1, 1);
        lobes = [.. Layout.Select((lobe, i) =>
            lobe * mirror + new Vector3(Jitter(i, 0), Jitter(i, 1) * 1.5f, Jitter(i, 2)))];

        float Jitter(int lobe, int axis) => (Scatter.Fraction(seed, lobe, axis) - 0.5f) * 0.08f;
    }

    public Vector4 ColorAt(Vector2 point)
    {
        var color = Vector4.Zero;
        foreach (var lobe in lobes)
        {
            var offset = (point - lobe.AsVector2()) / lobe.Z;
            // Blends the lobe's own roundness with the point's place in the whole heap, so that
            // lower lobes stay bluer.
            var light = Smooth(-0.85f, 0.6f, Vector2.Dot(offset, ToLight) * 0.42f + Vector2.Dot(point, ToLight) * 0.8f);
            // Full cover up to 0.84 of the radius, fading to none at 1.06.
            var cover = Smooth(1.06f, 0.84f, offset.Length());
            color = Vector4.Lerp(color, new Vector4(Vector3.Lerp(Shaded, Sunlit, light), 1), cover);
        }

        // Scaling all four channels fades the base out and keeps the colour premultiplied.
        return color * Smooth(-0.95f, -0.25f, point.Y);
    }
}
