/*
 * Fills a sprite batch with the billows of the cloud and the shadows along its rim. AddTo gathers
 * the billows of each lattice through Collect, sorts them far to near, and then adds the shadows
 * before the billows. Collect places them by row, column and time, and takes their size and
 * opacity from the depth that the CloudField gives. The field must already have been updated for
 * the view, since its depths are read here as they stand.
 */
using Hearthwall.Desktop.Rendering.Gpu;
using Hearthwall.Desktop.Rendering.Sprites;
using Hearthwall.Desktop.Rendering.World;

namespace Hearthwall.Desktop.Rendering.Floor;

/// <summary>
/// The billows of the cloud. They drift on lattices of three sizes, and each shrinks as it nears open land: the large
/// ones lie far out and the small ones make the scalloped rim.
/// </summary>
internal sealed class CloudBank(CloudField field)
{
    /// <summary>A billow's height over its width.</summary>
    private const float Squat = 0.8f;

    private static readonly Vector2 Wind = new(0.22f, 0.05f);
    private static readonly uint ShadowColor = Rgba.Premultiplied(new Color(0.1f, 0.25f, 0.4f, 0.2f));

    /// <summary>
    /// Neighbouring ranges overlap, so one size takes over while the other fades: between 3.5 and 7
    /// both small and middle billows appear. The last To lies far beyond the field's FullDepth of
    /// 15, so large billows do not thin out deep inside.
    /// </summary>
    private static readonly Lattice[] Lattices =
    [
        new(Spacing: 2.3f, Radius: 2.3f, From: 0.3f, To: 7),
        new(Spacing: 5f, Radius: 4.4f, From: 3.5f, To: 14),
        new(Spacing: 9f, Radius: 7.6f, From: 7, To: 100),
    ];

    private readonly List<Heap> heaps = [];

    public void AddTo(SpriteBatch sprites, in WorldView view)
    {
        heaps.Clear();
        for (var i = 0; i < Lattices.Length; i++)
        {
            // Collect uses seed, seed + 1 and seed + 2; steps of 8 keep the lattices from sharing
            // scatter values.
            Collect(Lattices[i], i * 8, view);
        }

        heaps.Sort(static (a, b) => b.Foot.CompareTo(a.Foot));
        // All shadows go in ahead of all billows, so that none is laid over a neighbouring billow.
        foreach (var heap in heaps)
        {
            if (heap.AtRim)
            {
                var center = heap.Center + WorldView.ShadowShift * heap.Radius * 0.5f - view.Floor.Along * heap.Radius;
                sprites.Add(
                    SpriteSheet.Footing, center, view.Floor.Across * heap.Radius * 1.1f,
                    view.Floor.Along * heap.Radius * 1.3f, ShadowColor);
            }
        }

        foreach (var heap in heaps)
        {
            sprites.Add(
                heap.Cell, heap.Center, view.Floor.Across * heap.Radius, view.FloorUp * (heap.Radius * Squat),
                heap.Color);
        }
    }

    private void Collect(Lattice lattice, int seed, in WorldView view)
    {
        // Wrapped before it becomes a float, which grows too coarse for smooth motion at large
        // values.
        var time = (float)(Clock.RealNow % 100_000);
        var drift = Wind * time;
        var spacing = new Vector2(lattice.Spacing, lattice.Spacing * 0.6f / view.Slope);
        var margin = new Vector2(lattice.Radius, lattice.Radius / view.Slope) * 1.25f;
        // Taking the drift off gives the rows and columns now in view. A billow keeps its own
        // indices as it moves, and so its scatter.
        var first = Vector2.Round((view.Floor.Min - margin - drift) / spacing);
        var last = Vector2.Round((view.Floor.Max + margin - drift) / spacing);
        for (var row = (int)first.Y; row <= last.Y; row++)
        {
            for (var column = (int)first.X; column <= last.X; column++)
            {
                var jitter = new Vector2(Scatter.Fraction(column, row, seed), Scatter.Fraction(column, row, seed + 1))
                    * 0.7f;
                // Odd rows shift by half a column, negative ones too, which breaks up the grid.
                var place = (new Vector2(column + (row & 1) * 0.5f - 0.6f, row - 0.35f) + jitter) * spacing + drift;
                var center = view.Floor.PointAt(place);
                var depth = field.DepthAt(center);
                if (depth <= lattice.From || depth >= lattice.To)
                {
                    continue;
                }

                // One value sets size, pulse and picture, so a billow looks the same from frame to
                // frame without being stored.
                var chance = Scatter.Fraction(column, row, seed + 2);
                var radius = lattice.Radius * float.Lerp(0.8f, 1.2f, chance)
                    * (1 + 0.05f * MathF.Sin(time * 0.4f + chance * 40));
                // Small billows grow from depth 0.3 to 2.6, from 0.4 of their radius to all of it.
                var grown = SpriteShapes.Smooth(lattice.From, lattice.From + lattice.Radius, depth);
                var opacity = SpriteShapes.Smooth(0, 0.5f, grown)
                    * SpriteShapes.Smooth(lattice.To, lattice.To - 2, depth);
                // Foot uses the lattice's radius, not the pulsing one, which would make billows
                // swap places in the sort.
                heaps.Add(new Heap(
                    center,
                    radius * float.Lerp(0.4f, 1, grown),
                    Foot: place.Y - lattice.Radius * 0.25f / view.Slope,
                    SpriteSheet.FirstBillow + (int)(chance * 997) % SpriteSheet.BillowKinds,
                    Rgba.Pack(new Vector4(opacity)),
                    AtRim: depth < 4.5f && opacity > 0));
            }
        }
    }

    /// <summary>Billows of one size, which live between two depths of the field.</summary>
    private readonly record struct Lattice(float Spacing, float Radius, float From, float To);

    /// <summary>One billow. They are drawn by their feet, far to near, an order that drifting never changes.</summary>
    private readonly record struct Heap(Vector3 Center, float Radius, float Foot, int Cell, uint Color, bool AtRim);
}
