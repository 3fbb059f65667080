namespace Hearthwall.Content.Screens;

/// <summary>The theme's kinds of panel. All block the pointer except where noted.</summary>
public static class Surfaces
{
    /// <summary>A dialog or a large section of a screen.</summary>
    public static Panel Window() => new()
    {
        Fill = Theme.Slate,
        FillEnd = Theme.Dusk,
        Radius = Theme.LargeRadius,
        BorderWidth = 2,
        BorderColor = Theme.Line,
        ShadowColor = Color.Black.WithAlpha(0.4f),
        ShadowBlur = 40,
        ShadowOffset = new Vector2(0, -12),
    };

    /// <summary>A plate that floats over the world.</summary>
    public static Panel Hud() => new()
    {
        Fill = Theme.Slate.WithAlpha(0.97f),
        FillEnd = Theme.Dusk.WithAlpha(0.97f),
        Radius = Theme.Radius,
        BorderWidth = 2,
        BorderColor = Theme.Line.WithAlpha(0.8f),
        ShadowColor = Color.Black.WithAlpha(0.25f),
        ShadowBlur = 14,
        ShadowOffset = new Vector2(0, -4),
    };

    /// <summary>A raised item inside a window.</summary>
    public static Panel Tile() => new()
    {
        Fill = Theme.Raised,
        FillEnd = Theme.Raised.Shade(0.84f),
        Radius = Theme.Radius,
        BorderWidth = 2,
        BorderColor = Theme.Line.WithAlpha(0.7f),
    };

    /// <summary>A sunken field inside a window. It does not block the pointer.</summary>
    public static Panel Well(float radius = Theme.Radius) => Flat(Theme.Night.WithAlpha(0.55f), radius);

    /// <summary>One colour, a pill or disc unless a radius is given. It does not block the pointer.</summary>
    public static Panel Flat(Color color, float radius = float.MaxValue) =>
        new() { Fill = color, Radius = radius, BlocksPointer = false };

    /// <summary>An outline with a clear middle. It does not block the pointer.</summary>
    public static Panel Ring(Color color, float width, float radius = float.MaxValue) =>
        new() { Fill = Color.Clear, BorderColor = color, BorderWidth = width, Radius = radius, BlocksPointer = false };

    /// <summary>A soft patch of light. It does not block the pointer.</summary>
    public static Panel Glow(Color color, float softness, float radius = float.MaxValue) =>
        new() { Fill = color, Softness = softness, Radius = radius, BlocksPointer = false };

    /// <summary>Dims what lies behind a dialog.</summary>
    public static Panel Scrim() => new() { Fill = Color.Hex("#0A1630C4") };

    /// <summary>The ground of a panel that takes the whole screen. The blurred world shows through it.</summary>
    public static Panel Backdrop() =>
        new() { Fill = Color.Hex("#132444BC"), FillEnd = Color.Hex("#0B1528DC"), HidesWhatIsBeneath = true };

    /// <summary>The face of a button, standing on a darker lip.</summary>
    public static Panel Key(ButtonKind kind)
    {
        var (top, bottom) = kind switch
        {
            ButtonKind.Primary => (Theme.Gold, Theme.Amber),
            ButtonKind.Danger => (Theme.Red.Shade(0.92f), Theme.Red.Shade(0.74f)),
            ButtonKind.Accent => (Theme.Blue.Shade(0.88f), Theme.Blue.Shade(0.68f)),
            _ => (Theme.Raised.Shade(1.08f), Theme.Raised.Shade(0.92f)),
        };
        return new Panel
        {
            Fill = top,
            FillEnd = bottom,
            Radius = Theme.Radius,
            BorderWidth = 2,
            BorderColor = Color.White.WithAlpha(kind == ButtonKind.Plain ? 0.16f : 0.3f),
            ShadowColor = bottom.Shade(0.52f),
            ShadowOffset = new Vector2(0, -5),
        };
    }
}
