namespace Hearthwall.Desktop.Rendering.World;

/// <summary>
/// A rectangle of the ground, squared to the view and covered by a texture. It moves in whole texels, so that
/// nothing drawn into it shimmers as the camera pans.
/// </summary>
internal readonly struct GroundWindow
{
    /// <summary>A window over at least the given bounds, measured across and along the view.</summary>
    public GroundWindow(Vector3 across, Vector3 along, Vector2 min, Vector2 max, Vector2 texelsWanted)
    {
        Across = across;
        Along = along;
        Width = Math.Max((int)MathF.Round(texelsWanted.X / 16), 1) * 16;
        Height = Math.Max((int)MathF.Round(texelsWanted.Y / 16), 1) * 16;
        var texels = new Vector2(Width, Height);
        Texel = (max - min) / (texels - new Vector2(2));
        Min = Vector2.Round(min / Texel - Vector2.One) * Texel;
        Size = Texel * texels;
    }

    public Vector3 Across { get; }

    public Vector3 Along { get; }

    public int Width { get; }

    public int Height { get; }

    public Vector2 Texel { get; }

    public Vector2 Min { get; }

    public Vector2 Size { get; }

    public Vector2 Max => Min + Size;

    /// <summary>From the texture's coordinates, in x and y, to the world.</summary>
    public Matrix4x4 ToWorld => Matrix4x4.Create(
        new Vector4(Across * Size.X, 0), new Vector4(Along * Size.Y, 0), Vector4.Zero, new Vector4(PointAt(Min), 1));

    public Vector2 Measure(Vector3 point) => new(Vector3.Dot(point, Across), Vector3.Dot(point, Along));

    public Vector3 PointAt(Vector2 measured) => Across * measured.X + Along * measured.Y;

    /// <summary>
    /// From the world to clip space, for points that fall to the ground shifted by so much a unit of height.
    /// </summary>
    public Matrix4x4 Projection(Vector3 shift)
    {
        var scale = new Vector2(2) / Size;
        return Matrix4x4.Create(
            new Vector4(Measure(Vector3.UnitX) * scale, 0, 0),
            new Vector4(Measure(shift) * scale, 0, 0),
            new Vector4(Measure(Vector3.UnitZ) * scale, 0, 0),
            new Vector4(-Min * scale - Vector2.One, 0, 1));
    }
}
