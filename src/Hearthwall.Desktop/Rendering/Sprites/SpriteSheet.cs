/*
 * Paints every sprite into one grid of cells when the texture is created, and tells where a cell
 * lies in it. Create looks up one painter for each cell and runs it for each pixel there. Cell
 * numbers run along the rows, and Bounds and Paint must agree on that, or quads would show the
 * wrong picture.
 */
using Hearthwall.Desktop.Rendering.Gpu;
using Silk.NET.OpenGL;

namespace Hearthwall.Desktop.Rendering.Sprites;

/// <summary>
/// One texture of square cells: a cell for each particle sprite, in their order, then those of the floor.
/// </summary>
internal static class SpriteSheet
{
    public const int Tuft = 16;
    public const int Flower = 17;
    public const int Footing = 18;
    /// <summary>
    /// The billows take cells 20 to 23, which are the last of the 24.
    /// </summary>
    public const int FirstBillow = 20;
    public const int BillowKinds = 4;

    private const int CellPixels = 128;
    private const int Columns = 8;
    private const int Rows = 3;

    /// <summary>
    /// Cell 17 is column 1 of row 2, so it spans 0.125 to 0.25 across and two thirds to 1 in v.
    /// </summary>
    public static (Vector2 Min, Vector2 Max) Bounds(int cell)
    {
        var cells = new Vector2(Columns, Rows);
        var corner = new Vector2(cell % Columns, cell / Columns);
        return (corner / cells, (corner + Vector2.One) / cells);
    }

    public static PaintedTexture Create(GL gl)
    {
        // Made once up front, so a billow's lobes are not worked out again for each pixel.
        var painters = Enumerable.Range(0, Columns * Rows).Select(PainterOf).ToArray();
        // The mipmaps are limited because ever smaller levels would mix neighbouring cells.
        return new(gl, TextureWrapMode.ClampToEdge, Columns * CellPixels, Rows * CellPixels, Paint) { MipmapLevels = 4 };

        Vector4 Paint(int x, int y)
        {
            // Samples pixel centres, so a cell runs from about -0.992 to 0.992 and never quite
            // reaches its border.
            var point = new Vector2(x % CellPixels + 0.5f, y % CellPixels + 0.5f) * (2f / CellPixels) - Vector2.One;
            return painters[y / CellPixels * Columns + x / CellPixels]?.Invoke(point) ?? Vector4.Zero;
        }
    }

    /// <summary>
    /// A billow's cell number is also its seed, so neighbouring billows are mirrored. Cells without
    /// a picture give null and stay transparent.
    /// </summary>
    private static Func<Vector2, Vector4>? PainterOf(int cell) => cell switch
    {
        (int)ParticleSprite.Disc => SpriteShapes.Disc,
        (int)ParticleSprite.Glow => SpriteShapes.Glow,
        (int)ParticleSprite.Puff => SpriteShapes.Puff,
        (int)ParticleSprite.Ring => SpriteShapes.Ring,
        (int)ParticleSprite.Star => SpriteShapes.Star,
        (int)ParticleSprite.Shard => SpriteShapes.Shard,
        (int)ParticleSprite.Plus => SpriteShapes.Plus,
        (int)ParticleSprite.Heart => SpriteShapes.Heart,
        (int)ParticleSprite.Beam => SpriteShapes.Beam,
        (int)ParticleSprite.Bolt => SpriteShapes.Bolt,
        (int)ParticleSprite.Wisp => SpriteShapes.Wisp,
        Tuft => SpriteShapes.Tuft,
        Flower => SpriteShapes.Flower,
        Footing => SpriteShapes.Footing,
        >= FirstBillow => new Billow(cell).ColorAt,
        _ => null,
    };
}
