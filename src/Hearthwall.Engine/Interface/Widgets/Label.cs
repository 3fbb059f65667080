namespace Hearthwall.Engine.Interface;

/// <summary>
/// A text. It understands line breaks and the tags <c>size=N</c>, <c>color=#RRGGBB</c> and <c>b</c>, each of which
/// lasts until it is closed or the text ends.
/// </summary>
public sealed class Label : Graphic
{
    private const float ShrinkStep = 0.93f;
    private const float SmallestShrink = 0.5f;

    private readonly TextBlock block = new();
    private bool isStale = true;

    public string Text { get; set => Change(ref field, value); } = "";

    public float FontSize { get; set => Change(ref field, value); } = 28;

    public bool IsBold { get; set => Change(ref field, value); }

    /// <summary>Where the text sits in its frame; one of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = Anchor.Center;

    public bool Wraps { get; set => Change(ref field, value); }

    /// <summary>Whether a text too large for its frame is set smaller, down to half its size.</summary>
    public bool ShrinksToFit { get; set => Change(ref field, value); }

    /// <summary>Makes the frame follow the text.</summary>
    public Fit Fit { get; set => Change(ref field, value); }

    /// <summary>Multiplies the sizes given in tags.</summary>
    public float SizeTagScale { get; set => Change(ref field, value); } = 1;

    public float LineHeight { get; set => Change(ref field, value); } = 1.3f;

    public float LetterSpacing { get; set => Change(ref field, value); }

    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; }

    public Vector2 ShadowOffset { get; set; }

    public Color ShadowColor { get; set; }

    /// <summary>The size that the text takes as it is now set.</summary>
    public Vector2 TextSize => Typeset().Size;

    internal override void LayOut()
    {
        // A new width can break the lines differently, so it goes first.
        Frame.Resize(Fit & Fit.Width, TextSize);
        Frame.Resize(Fit & Fit.Height, TextSize);
    }

    internal override void OnResized()
    {
        if (Wraps || ShrinksToFit)
        {
            Invalidate();
        }
    }

    internal override void Paint(in Brush brush)
    {
        if (Text.Length == 0)
        {
            return;
        }

        var text = Typeset();
        var corner = Frame.Bounds.Min + (Frame.Size - text.Size) * Alignment;
        if (!brush.CanSee(new Box(corner, corner + text.Size)))
        {
            return;
        }

        var topLeft = corner + new Vector2(0, text.Size.Y);
        var outline = OutlineColor.A > 0 ? OutlineWidth : 0;
        if (ShadowColor.A > 0)
        {
            PaintGlyphs(brush, topLeft + ShadowOffset, outline, brush.Ink(ShadowColor));
        }

        if (outline > 0)
        {
            PaintGlyphs(brush, topLeft, outline, brush.Ink(OutlineColor));
        }

        PaintGlyphs(brush, topLeft, 0, null);
    }

    // The colour of a label is that of its letters; outline and shadow take only its opacity.
    internal override Color Tint => Color.White.WithAlpha(Color.A);

    protected override void OnEnable() => Invalidate();

    private void PaintGlyphs(in Brush brush, Vector2 topLeft, float outline, Ink? ink)
    {
        var plain = brush.Ink(Color.WithAlpha(1));
        foreach (ref readonly var glyph in block.Glyphs)
        {
            var slack = (block.Size.X - glyph.LineWidth) * Alignment.X;
            var color = ink ?? (glyph.Color is { } tagged ? brush.Ink(tagged) : plain);
            brush.Glyph(glyph, topLeft + glyph.Position + new Vector2(slack, 0), outline, color);
        }
    }

    private TextBlock Typeset()
    {
        if (!isStale)
        {
            return block;
        }

        isStale = false;
        var room = new Vector2(
            (Fit & Fit.Width) != 0 ? float.PositiveInfinity : Frame.Size.X,
            (Fit & Fit.Height) != 0 ? float.PositiveInfinity : Frame.Size.Y);
        var style = new TextStyle(FontSize, IsBold, SizeTagScale, LineHeight, LetterSpacing);
        for (var scale = 1f; ; scale *= ShrinkStep)
        {
            block.Set(Text, style, scale, Wraps ? room.X : float.PositiveInfinity, isEven: Alignment.X == 0.5f);
            var fits = block.Size.X <= room.X + 0.5f && (block.Size.Y <= room.Y + 0.5f || block.LineCount == 1);
            if (!ShrinksToFit || fits || scale * ShrinkStep < SmallestShrink)
            {
                return block;
            }
        }
    }

    private void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            Invalidate();
        }
    }

    private void Invalidate()
    {
        isStale = true;
        if (Fit != Fit.None)
        {
            Layout.Request(this);
        }
    }
}
