/*
 * Walks a lattice of cells over the visible floor, shifts one clump within each cell and queues
 * its sprites, skipping places where the cloud field has depth nearby. All variation is derived
 * from the cell's column and row plus a salt, so nothing is stored and a clump keeps its place and
 * look as the view moves. AddTo only fills the batch; the caller draws it.
 */
using Hearthwall.Desktop.Rendering.Gpu;
using Hearthwall.Desktop.Rendering.Sprites;
using Hearthwall.Desktop.Rendering.World;

namespace Hearthwall.Desktop.Rendering.Floor;

/// <summary>
/// Tufts and flowers, too small to be taken for something to gather, that give the soft meadow crisp detail.
/// </summary>
internal static class Wildflowers
{
    private const float Spacing = 4.2f;
    private const float FlowerShare = 0.16f;

    private static readonly uint[] Blades =
    [
        Rgba.Premultiplied(new Color(0.16f, 0.42f, 0.18f, 0.34f)),
        Rgba.Premultiplied(new Color(0.8f, 0.93f, 0.5f, 0.42f)),
    ];

    private static readonly uint[] Petals =
        Array.ConvertAll(["#fbf7e8", "#ffe27a", "#fbf7e8", "#ffc2d2"], hex => Color.Hex(hex).ToRgba());

    public static void AddTo(SpriteBatch sprites, in WorldView view, CloudField field)
    {
        // Jitter pushes a clump towards greater coordinates, so a lower bound that was rounded up
        // would miss a cell. An edge at 10.6 rounds to 11, and subtracting one brings back cell
        // 10, which spans it.
        var first = Vector2.Round(view.Floor.Min / Spacing) - Vector2.One;
        var last = Vector2.Round(view.Floor.Max / Spacing);
        for (var row = (int)first.Y; row <= last.Y; row++)
        {
            for (var column = (int)first.X; column <= last.X; column++)
            {
                var jitter = new Vector2(Scatter.Fraction(column, row, 0), Scatter.Fraction(column, row, 1));
                var center = view.Floor.PointAt((new Vector2(column, row) + jitter) * Spacing);
                if (IsOpen(field, view, center))
                {
                    AddClump(sprites, view, center, column, row);
                }
            }
        }
    }

    /// <summary>Billows lean over the land from both sides, and these sprites are drawn after them.</summary>
    private static bool IsOpen(CloudField field, in WorldView view, Vector3 point) =>
        field.DepthAt(point - view.FloorUp * 2) <= 0 && field.DepthAt(point + view.FloorUp * 1.5f) <= 0;

    private static void AddClump(SpriteBatch sprites, in WorldView view, Vector3 center, int column, int row)
    {
        var kind = Scatter.Fraction(column, row, 2);
        var variant = (int)(kind * 9973);
        var inBloom = kind < FlowerShare;
        // A clump in bloom gets 2 to 4 flowers and any other 0 to 2 tufts, so some cells stay
        // bare.
        var count = inBloom ? 2 + variant % 3 : variant % 3;
        for (var i = 0; i < count; i++)
        {
            // The salts start at 3, 9 and 15, and with at most four sprites a clump their ranges
            // never overlap.
            var offset = new Vector3(Scatter.Fraction(column, row, 3 + i), 0, Scatter.Fraction(column, row, 9 + i))
                * 1.8f - new Vector3(0.9f, 0, 0.9f);
            var half = (inBloom ? 0.17f : 0.3f) * float.Lerp(0.8f, 1.25f, Scatter.Fraction(column, row, 15 + i));
            // For the blades, variant / 3 % 3 is 0, 1 or 2, and halving gives 0, 0 or 1, so the
            // second colour is the rarer. Dividing by 3 first keeps the colour independent of the
            // count.
            sprites.Add(
                inBloom ? SpriteSheet.Flower : SpriteSheet.Tuft,
                center + offset + view.Up * half,
                view.Right * half,
                view.Up * (half * 0.85f),
                inBloom ? Petals[variant % Petals.Length] : Blades[variant / 3 % 3 / 2]);
        }
    }
}
