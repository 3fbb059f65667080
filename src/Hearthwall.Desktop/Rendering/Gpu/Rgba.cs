namespace Hearthwall.Desktop.Rendering.Gpu;

/// <summary>Colours as the GPU takes them: four bytes, red lowest.</summary>
internal static class Rgba
{
    public static uint Pack(Vector4 color) => new Color(color.X, color.Y, color.Z, color.W).ToRgba();

    /// <summary>A colour multiplied by its alpha. With full <paramref name="glow"/> it only adds light.</summary>
    public static uint Premultiplied(Color color, float glow = 0) =>
        Pack(new Vector4(color.R, color.G, color.B, 1 - glow) * color.A);
}
