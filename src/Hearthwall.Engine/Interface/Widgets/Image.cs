namespace Hearthwall.Engine.Interface;

/// <summary>Shows a picture, centred in its frame, or nothing while it has none.</summary>
public sealed class Image : Graphic
{
    public Picture? Picture { get; set; }

    public bool KeepsAspect { get; set; } = true;

    /// <summary>
    /// Above 0, the picture fills the frame while a rim of this many of its own units keeps its size, as a picture
    /// frame or a bar needs.
    /// </summary>
    public float Slice { get; set; }

    internal override void Paint(in Brush brush)
    {
        var bounds = Frame.Bounds;
        if (Picture is not { } picture || bounds.IsEmpty || !brush.CanSee(bounds))
        {
            return;
        }

        var natural = picture.Size;
        var ratio = bounds.Size / natural;
        var scale = KeepsAspect ? Math.Min(ratio.X, ratio.Y) : Math.Max(ratio.X, ratio.Y);
        var longest = Math.Max(natural.X, natural.Y) * brush.PixelsPerUnit;
        if (Slice > 0)
        {
            PaintSliced(brush, brush.Atlas.Find(picture, longest), natural);
            return;
        }

        var area = KeepsAspect ? Box.Around(bounds.Center, natural * scale) : bounds;
        brush.Sprite(area, brush.Atlas.Find(picture, longest * scale), brush.Ink(Color.White));
    }

    private void PaintSliced(in Brush brush, Box source, Vector2 natural)
    {
        var bounds = Frame.Bounds;
        var rim = Vector2.Min(new Vector2(Slice), bounds.Size / 2);
        var sourceRim = source.Size * Slice / natural;
        ReadOnlySpan<Vector2> to = [bounds.Min, bounds.Min + rim, bounds.Max - rim, bounds.Max];
        ReadOnlySpan<Vector2> from = [source.Min, source.Min + sourceRim, source.Max - sourceRim, source.Max];
        var ink = brush.Ink(Color.White);
        for (var cell = 0; cell < 9; cell++)
        {
            var (row, column) = Math.DivRem(cell, 3);
            brush.Sprite(Cell(to, row, column), Cell(from, row, column), ink);
        }
    }

    private static Box Cell(ReadOnlySpan<Vector2> cuts, int row, int column) =>
        new(new Vector2(cuts[column].X, cuts[row].Y), new Vector2(cuts[column + 1].X, cuts[row + 1].Y));
}
