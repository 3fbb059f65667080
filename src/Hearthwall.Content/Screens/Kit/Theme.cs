namespace Hearthwall.Content.Screens;

/// <summary>The colours and measures of every screen: deep blue-grey, cream text, gold for the main action.</summary>
public static class Theme
{
    public const float Tight = 8;
    public const float Gap = 16;
    public const float Wide = 24;
    public const float Margin = 40;

    public const float SmallRadius = 12;
    public const float Radius = 18;
    public const float LargeRadius = 28;

    public const float ButtonHeight = 76;

    /// <summary>The band at the top of the screen that full-screen panels leave to the resource bar.</summary>
    public const float TopBarHeight = 112;

    public static readonly Color Night = Color.Hex("#111927");
    public static readonly Color Dusk = Color.Hex("#1D2B42");
    public static readonly Color Slate = Color.Hex("#293950");
    public static readonly Color Raised = Color.Hex("#384C69");
    public static readonly Color Line = Color.Hex("#526A8E");

    public static readonly Color Cream = Color.Hex("#FAF1DE");
    public static readonly Color Muted = Color.Hex("#AFBED4");
    public static readonly Color Ink = Color.Hex("#3B2508");

    public static readonly Color Gold = Color.Hex("#FBCB5C");
    public static readonly Color Amber = Color.Hex("#EBA132");
    public static readonly Color Blue = Color.Hex("#4AACF7");
    public static readonly Color Green = Color.Hex("#82D167");
    public static readonly Color Red = Color.Hex("#EE6A55");
    public static readonly Color Violet = Color.Hex("#B489F5");

    /// <summary>The same hue, darker below 1 and lighter above.</summary>
    public static Color Shade(this Color color, float amount) => amount <= 1
        ? Color.Lerp(Color.Black, color, amount).WithAlpha(color.A)
        : Color.Lerp(color, Color.White, amount - 1).WithAlpha(color.A);
}
