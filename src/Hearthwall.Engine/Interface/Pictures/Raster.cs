/*
 * Lends drawing code a cleared Skia canvas of the given size, then copies the bitmap out as the
 * premultiplied RGBA bytes that a Raster holds.
 */
using SkiaSharp;

namespace Hearthwall.Engine.Interface;

/// <summary>Rows of premultiplied RGBA pixels, the top row first.</summary>
public readonly record struct Raster(int Width, int Height, byte[] Pixels)
{
    internal static Raster Draw(int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        draw(canvas);
        return new Raster(width, height, bitmap.Bytes);
    }
}
