namespace Hearthwall.Engine.Graphics;

/// <summary>A level square of cloud, which its material can thin out to the white parts of a mask.</summary>
public sealed class FogRenderer : Renderer
{
    /// <summary>The length of a side before scaling.</summary>
    public const float Size = 10;

    /// <summary>The material's mask: white keeps its cloud. Row 0 lies at +z and column 0 at +x.</summary>
    public const string MaskProperty = "_MaskTex";

    /// <summary>The material's share of cloud left over the black parts of the mask, from 1 down to 0.</summary>
    public const string FadeProperty = "_timeCtrol";

    /// <summary>How much cloud, 0 to 1, lies over a point of the square; (0, 0) is its -x, -z corner.</summary>
    public float CoverAt(Vector2 fraction)
    {
        if (Material.GetTexture(MaskProperty) is not { } mask)
        {
            return 1;
        }

        var column = Math.Clamp((int)((1 - fraction.X) * mask.Width), 0, mask.Width - 1);
        var row = Math.Clamp((int)((1 - fraction.Y) * mask.Height), 0, mask.Height - 1);
        return MathF.Max(mask.GetPixel(column, row).R, Material.GetFloat(FadeProperty, 1));
    }
}
