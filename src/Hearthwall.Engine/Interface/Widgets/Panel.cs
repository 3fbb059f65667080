namespace Hearthwall.Engine.Interface;

/// <summary>A rounded rectangle with an optional gradient, border and shadow, sharp at any scale.</summary>
public sealed class Panel : Graphic
{
    public Panel() => BlocksPointer = true;

    public Color Fill { get; set; } = Color.White;

    /// <summary>The colour at the far end of a gradient: the bottom, or the right if it runs sideways.</summary>
    public Color? FillEnd { get; set; }

    public bool IsGradientSideways { get; set; }

    /// <summary>The corner radius. Half the height or more makes a pill or a disc.</summary>
    public float Radius { get; set; }

    public float BorderWidth { get; set; }

    public Color BorderColor { get; set; } = Color.White;

    /// <summary>The width over which the edge fades, for glows.</summary>
    public float Softness { get; set; }

    public Color ShadowColor { get; set; }

    public float ShadowBlur { get; set; }

    public Vector2 ShadowOffset { get; set; }

    /// <summary>
    /// For a child of a canvas that fills the screen: while it is shown, the children before it are not drawn, and
    /// while it is also opaque, nor are the canvases below.
    /// </summary>
    public bool HidesWhatIsBeneath { get; set; }

    internal bool IsOpaque => Color.A >= 1 && Fill.A >= 1 && (FillEnd ?? Fill).A >= 1;

    internal override void Paint(in Brush brush)
    {
        var bounds = Frame.Bounds;
        if (ShadowColor.A > 0)
        {
            var shadow = brush.Ink(ShadowColor);
            var isHiddenBehind = IsOpaque && Softness == 0;
            brush.Shape(bounds.Moved(ShadowOffset), new ShapeStyle(shadow, shadow, Radius, ShadowBlur)
            {
                IsHollow = isHiddenBehind && ShadowOffset.Length() <= Radius + ShadowBlur,
            });
        }

        brush.Shape(bounds, new ShapeStyle(brush.Ink(Fill), brush.Ink(FillEnd ?? Fill), Radius, Softness)
        {
            IsSideways = IsGradientSideways,
            BorderWidth = BorderWidth,
            Border = brush.Ink(BorderColor),
            IsHollow = Fill.A == 0 && FillEnd is null,
        });
    }
}
