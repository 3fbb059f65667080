/*
 * Rasterises triangles into a grid finer than the picture, then shrinks it and adds an outline.
 * Fill may be called any number of times and keeps the nearest colour for each sample. Develop
 * comes after the last Fill: it averages samples into premultiplied pixels, has Spread widen their
 * rim into an outline mask, and composites the figure over that mask. Both sample arrays are
 * stored row by row, indexed by y * Samples + x.
 */
using System.Buffers.Binary;

namespace Hearthwall.Engine.Graphics;

/// <summary>A supersampled depth buffer: triangles go in, and an outlined picture comes out.</summary>
internal sealed class PortraitCanvas
{
    private const float Empty = float.MaxValue;
    private const float OutlineOpacity = 0.85f;
    private const float OutlineShare = 1 / 110f;
    private static readonly Vector3 OutlineColour = new(0.15f, 0.12f, 0.17f);

    private readonly int pixels;
    private readonly int samplesPerPixel;
    private readonly float[] depths;
    private readonly Vector3[] colours;

    public PortraitCanvas(int pixels)
    {
        this.pixels = pixels;
        // Small pictures get 9 samples per pixel and larger ones 4: 128 pixels make a grid 384
        // wide, 129 make one 258 wide.
        samplesPerPixel = pixels <= 128 ? 3 : 2;
        Samples = pixels * samplesPerPixel;
        colours = new Vector3[Samples * Samples];
        depths = new float[Samples * Samples];
        Array.Fill(depths, Empty);
    }

    /// <summary>The width and height in samples, the unit that triangles are given in.</summary>
    public int Samples { get; }

    public void Fill((Vector3 At, Vector3 Colour) a, (Vector3 At, Vector3 Colour) b, (Vector3 At, Vector3 Colour) c)
    {
        // Twice the signed area. ModelPortrait flips y, so faces towards the viewer come out
        // positive; those turned away or seen edge-on are dropped here, which also avoids dividing
        // by zero below.
        var area = Edge(a.At, b.At, c.At.X, c.At.Y);
        if (area <= 0)
        {
            return;
        }

        // Clips the triangle's box to the canvas. If it lies wholly outside, max falls below min
        // and the loops do not run.
        var min = Vector3.Max(Vector3.Min(a.At, Vector3.Min(b.At, c.At)), Vector3.Zero);
        var max = Vector3.Min(Vector3.Max(a.At, Vector3.Max(b.At, c.At)), new Vector3(Samples - 1));
        for (var y = (int)min.Y; y <= max.Y; y++)
        {
            for (var x = (int)min.X; x <= max.X; x++)
            {
                // Each corner's weight comes from the edge opposite it, measured at the sample's
                // centre. The third is the remainder, so that the weights sum to 1.
                var nearA = Edge(b.At, c.At, x + 0.5f, y + 0.5f) / area;
                var nearB = Edge(c.At, a.At, x + 0.5f, y + 0.5f) / area;
                var nearC = 1 - nearA - nearB;
                var depth = nearA * a.At.Z + nearB * b.At.Z + nearC * c.At.Z;
                var sample = y * Samples + x;
                // The small allowance keeps rounding from leaving gaps along shared edges. Smaller
                // depth is nearer, and at equal depth the earlier triangle stays.
                if (nearA >= -1e-5f && nearB >= -1e-5f && nearC >= -1e-5f && depth < depths[sample])
                {
                    depths[sample] = depth;
                    colours[sample] = nearA * a.Colour + nearB * b.Colour + nearC * c.Colour;
                }
            }
        }
    }

    /// <summary>Averages the samples and lays them over their own outline.</summary>
    public byte[] Develop()
    {
        var figure = new Vector4[pixels * pixels];
        for (var y = 0; y < pixels; y++)
        {
            for (var x = 0; x < pixels; x++)
            {
                figure[y * pixels + x] = Average(x, y);
            }
        }

        // Needs the whole figure first, since a rim pixel is recognised by its neighbours.
        var outline = Spread(figure);
        var bytes = new byte[figure.Length * 4];
        for (var i = 0; i < figure.Length; i++)
        {
            // The outline shows only through what the figure leaves uncovered: coverage 0.75 over
            // a full outline gives alpha 0.75 + 0.85 * 0.25 = 0.9625.
            var pixel = figure[i] + new Vector4(OutlineColour, 1) * outline[i] * OutlineOpacity * (1 - figure[i].W);

            // Bright light may overshoot, and a premultiplied channel cannot exceed its coverage.
            var packed = Color.Pack(Vector4.Min(pixel, new Vector4(pixel.W)));
            BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(i * 4), packed);
        }

        return bytes;
    }

    private static float Edge(Vector3 from, Vector3 to, float x, float y) =>
        (to.X - from.X) * (y - from.Y) - (to.Y - from.Y) * (x - from.X);

    /// <summary>A pixel's premultiplied colour and coverage.</summary>
    private Vector4 Average(int x, int y)
    {
        var sum = Vector4.Zero;
        for (var row = y * samplesPerPixel; row < (y + 1) * samplesPerPixel; row++)
        {
            var first = row * Samples + x * samplesPerPixel;
            for (var sample = first; sample < first + samplesPerPixel; sample++)
            {
                // Empty samples add nothing yet still count in the divisor, which is what
                // premultiplies the colour: 6 of 9 samples filled gives coverage 0.67.
                sum += depths[sample] < Empty ? new Vector4(colours[sample], 1) : Vector4.Zero;
            }
        }

        return sum / (samplesPerPixel * samplesPerPixel);
    }

    /// <summary>The figure's coverage, widened by a round brush along its rim.</summary>
    private float[] Spread(Vector4[] figure)
    {
        var spread = new float[figure.Length];
        // The brush grows with the picture but is at least one pixel: 100 pixels give radius 1 and
        // reach 2, 275 give 2.5 and 3.
        var radius = MathF.Max(pixels * OutlineShare, 1);
        var reach = (int)radius + 1;
        // Dab and the neighbour lookups index without bounds checks, so pixels within reach of the
        // border are skipped and start no outline.
        for (var y = reach; y < pixels - reach; y++)
        {
            for (var x = reach; x < pixels - reach; x++)
            {
                var i = y * pixels + x;
                var around = figure[i - 1].W + figure[i + 1].W + figure[i - pixels].W + figure[i + pixels].W;
                // A rim pixel holds some figure and has at least one side neighbour that is not
                // fully covered.
                if (figure[i].W > 0 && around < 4)
                {
                    Dab(i, figure[i].W);
                }
            }
        }

        return spread;

        void Dab(int centre, float coverage)
        {
            for (var dy = -reach; dy <= reach; dy++)
            {
                for (var dx = -reach; dx <= reach; dx++)
                {
                    ref var value = ref spread[centre + dy * pixels + dx];
                    // Using the old value as the lower limit lets overlapping dabs only raise it,
                    // up to 1. With radius 1 and coverage 0.5, a pixel at distance 1 gets at least
                    // 0.5, and one at distance 2 is unchanged.
                    value = Math.Clamp(radius + coverage - MathF.Sqrt(dx * dx + dy * dy), value, 1);
                }
            }
        }
    }
}
