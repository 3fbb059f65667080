namespace Hearthwall.Engine.Graphics;

/// <summary>A small flat spot of colour, of which circles and lines on the ground are made.</summary>
public sealed class Dot : Drawable
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The diameter in world units, whatever the entity's scale.</summary>
    public float Size { get; set; } = 0.5f;
}
