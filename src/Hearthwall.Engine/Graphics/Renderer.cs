namespace Hearthwall.Engine.Graphics;

/// <summary>Something drawn with a material at its entity's place.</summary>
public abstract class Renderer : Drawable
{
    public Material Material { get; set; } = Material.Standard;
}
