namespace Hearthwall.Engine.Interface;

/// <summary>One character of a set text.</summary>
internal struct Glyph
{
    public char Character;
    public Font Font;
    public float Size;
    public float Advance;
    public Color? Color;

    /// <summary>The pen on the baseline, from the top left of the text.</summary>
    public Vector2 Position;

    public float LineWidth;
}
