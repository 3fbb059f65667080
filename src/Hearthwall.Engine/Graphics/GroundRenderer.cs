namespace Hearthwall.Engine.Graphics;

/// <summary>A level square of meadow. Its pattern belongs to the world, so neighbouring squares join unseen.</summary>
public sealed class GroundRenderer : Renderer
{
    /// <summary>The length of a side before scaling.</summary>
    public const float Size = 10;
}
