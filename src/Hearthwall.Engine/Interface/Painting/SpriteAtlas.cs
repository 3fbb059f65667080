namespace Hearthwall.Engine.Interface;

/// <summary>
/// The one texture of the interface, shelf by shelf. Glyphs and pictures enter it at the pixel size at which they are
/// first drawn; when it is full it starts over with what is then on screen. The pixels live only on the graphics card.
/// </summary>
public sealed class SpriteAtlas
{
    private const int LargestSide = 4096;
    private const int LargestPicture = 1024;

    // Filling up again within this many frames means that one screen needs more room.
    private const int ThrashingFrames = 300;

    private readonly Dictionary<(Font Font, char Character, float Size, int OutlineHalves), GlyphSprite> glyphs = [];
    private readonly Dictionary<(Picture Picture, int Step), Box> pictures = [];
    private readonly List<(int Top, int Height, int Used)> shelves = [];
    private long lastStart = -ThrashingFrames;

    public int Side { get; private set; } = 2048;

    /// <summary>What the renderer has yet to copy into its texture, at which column and row. It clears the list.</summary>
    public List<(int X, int Y, Raster Raster)> Arrivals { get; } = [];

    internal bool HasOverflowed { get; private set; }

    internal GlyphSprite Find(Font font, char character, float pixelSize, float outline)
    {
        // Large text comes in fewer sizes, so that zooming does not fill the atlas.
        var step = pixelSize switch { < 24 => 0.5f, < 64 => 1, _ => 8 };
        var size = Math.Clamp(MathF.Round(pixelSize / step) * step, 4, 400);
        var key = (font, character, size, OutlineHalves: (int)MathF.Ceiling(outline * 2));
        if (!glyphs.TryGetValue(key, out var sprite))
        {
            var raster = font.Rasterise(character, size, key.OutlineHalves / 2f, out var origin);
            var bounds = new Box(origin, origin + new Vector2(raster.Width, raster.Height));
            glyphs[key] = sprite = new GlyphSprite(Add(raster), bounds, size);
        }

        return sprite;
    }

    /// <summary>Pictures come in sizes a quarter of an octave apart, and a slightly larger one serves as well.</summary>
    internal Box Find(Picture picture, float pixels)
    {
        var step = (int)MathF.Ceiling(4 * MathF.Log2(Math.Clamp(pixels, 8, LargestPicture)) - 0.01f);
        for (var larger = step; larger <= step + 2; larger++)
        {
            if (pictures.TryGetValue((picture, larger), out var source))
            {
                return source;
            }
        }

        return pictures[(picture, step)] = Add(picture.Rasterise((int)MathF.Round(MathF.Pow(2, step / 4f))));
    }

    internal void StartOver()
    {
        if (Clock.Frame - lastStart < ThrashingFrames)
        {
            Side = Math.Min(Side * 2, LargestSide);
        }

        (lastStart, HasOverflowed) = (Clock.Frame, false);
        glyphs.Clear();
        pictures.Clear();
        shelves.Clear();
        Arrivals.Clear();
    }

    /// <summary>Surrounds the pixels with a clear line, so that filtering never picks up a neighbour.</summary>
    private static Raster WithMargin(Raster raster)
    {
        var (width, height) = (raster.Width + 2, raster.Height + 2);
        var pixels = new byte[width * height * 4];
        for (var row = 0; row < raster.Height; row++)
        {
            Array.Copy(raster.Pixels, row * raster.Width * 4, pixels, ((row + 1) * width + 1) * 4, raster.Width * 4);
        }

        return new Raster(width, height, pixels);
    }

    /// <summary>Gives the texture coordinates of the lower left and upper right corners.</summary>
    private Box Add(Raster raster)
    {
        var padded = WithMargin(raster);
        if (!TryReserve(padded.Width, padded.Height, out var x, out var y))
        {
            HasOverflowed = true;
            return default;
        }

        Arrivals.Add((x, y, padded));
        return new Box(new Vector2(x + 1, y + 1 + raster.Height) / Side, new Vector2(x + 1 + raster.Width, y + 1) / Side);
    }

    private bool TryReserve(int width, int height, out int x, out int y)
    {
        height = (height + 7) / 8 * 8;
        var index = shelves.FindIndex(shelf =>
            shelf.Height >= height && shelf.Height <= height * 4 / 3 && shelf.Used + width <= Side);
        if (index < 0)
        {
            index = shelves.Count;
            shelves.Add((index > 0 ? shelves[^1].Top + shelves[^1].Height : 0, height, 0));
        }

        var (top, shelfHeight, used) = shelves[index];
        shelves[index] = (top, shelfHeight, used + width);
        (x, y) = (used, top);
        return top + shelfHeight <= Side;
    }
}
