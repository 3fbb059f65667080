namespace Hearthwall.Engine.Interface;

/// <summary>A widget that is seen. An entity has at most one; children are drawn over their parent.</summary>
public abstract class Graphic : Widget
{
    /// <summary>Multiplies everything that the graphic draws.</summary>
    public Color Color { get; set; } = Color.White;

    public bool BlocksPointer { get; set; }

    internal virtual Color Tint => Color;

    internal abstract void Paint(in Brush brush);

    internal virtual void OnResized()
    {
    }

    protected override void OnWake() => Frame.Graphic = this;
}
