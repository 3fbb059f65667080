/*
 * Draws an SVG file at any pixel size. Open checks only that the file exists; the first use of
 * Size or Rasterise reads and parses it, so a bad file shows up there as a ContentException.
 */
using SkiaSharp;
using Svg.Skia;

namespace Hearthwall.Engine.Interface;

/// <summary>A picture from an SVG file, which is read when it is first needed.</summary>
internal sealed class VectorPicture(string path, string file) : Picture(path)
{
    // The reader owns the drawing, so it is the reader that must be kept.
    private SKSvg? reader;

    public override Vector2 Size => new(Drawing.CullRect.Width, Drawing.CullRect.Height);

    /// <summary>
    /// A failed read leaves the reader null, so the next use tries again.
    /// </summary>
    private SKPicture Drawing => (reader ??= Read()).Picture!;

    public static VectorPicture? Open(string path, string file) => ContentFiles.Exists(file) ? new(path, file) : null;

    public static void WarmUp()
    {
        using var sample = new SKSvg();
        sample.FromSvg("""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8">
            <g stroke="#000" stroke-linejoin="round"><path d="M1 1L7 7" fill="#fff"/><circle r="2"/><rect/></g></svg>
            """);
    }

    public override Raster Rasterise(int pixels)
    {
        // A drawing of 200 by 50 asked for at 64 pixels becomes 64 by 16. The lower limit of one
        // pixel keeps a very thin drawing from rounding to nothing, and rounding is why the two
        // axes are scaled separately below.
        var size = Vector2.Max(Vector2.Round(Size * pixels / Math.Max(Size.X, Size.Y)), Vector2.One);
        return Raster.Draw((int)size.X, (int)size.Y, canvas =>
        {
            canvas.Scale(size.X / Size.X, size.Y / Size.Y);
            canvas.DrawPicture(Drawing);
        });
    }

    private SKSvg Read()
    {
        var svg = new SKSvg();
        try
        {
            return svg.FromSvg(ContentFiles.ReadText(file)) is { CullRect.IsEmpty: false }
                ? svg
                : throw new ContentException(file, "svg", "the drawing has no size");
        }
        catch (System.Xml.XmlException exception)
        {
            throw new ContentException(file, "svg", exception.Message);
        }
    }
}
