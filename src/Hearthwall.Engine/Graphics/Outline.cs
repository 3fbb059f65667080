namespace Hearthwall.Engine.Graphics;

/// <summary>Draws a line round the models on and under its entity.</summary>
public sealed class Outline : Drawable
{
    public OutlineMode Mode { get; set; } = OutlineMode.VisibleOnly;

    /// <summary>The thickness; 1 is a fine line and 2 a bold one, at any resolution.</summary>
    public float Width { get; set; } = 2;
}
