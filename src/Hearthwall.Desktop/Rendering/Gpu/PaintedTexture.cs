using Silk.NET.OpenGL;

namespace Hearthwall.Desktop.Rendering.Gpu;

/// <summary>
/// A texture whose rows are painted on other threads while the game starts, and uploaded at first use.
/// </summary>
internal sealed class PaintedTexture
{
    private readonly GpuTexture texture;
    private readonly int width;
    private readonly int height;
    private Task<uint[]>? painting;

    /// <param name="paint">The colour of the pixel in a column and a row.</param>
    public PaintedTexture(GL gl, TextureWrapMode wrap, int width, int height, Func<int, int, Vector4> paint)
    {
        texture = new GpuTexture(gl, wrap);
        (this.width, this.height) = (width, height);
        painting = Task.Run(() => PaintAll(paint));
    }

    public int MipmapLevels { get; init; }

    public void Bind(TextureSlot slot)
    {
        if (painting != null)
        {
            texture.Upload(width, height, painting.Result);
            painting = null;
            if (MipmapLevels > 0)
            {
                texture.BuildMipmaps(MipmapLevels);
            }
        }

        texture.Bind(slot);
    }

    private uint[] PaintAll(Func<int, int, Vector4> paint)
    {
        var pixels = new uint[width * height];
        Parallel.For(0, height, new ParallelOptions { MaxDegreeOfParallelism = 3 }, row =>
        {
            for (var column = 0; column < width; column++)
            {
                pixels[row * width + column] = Rgba.Pack(paint(column, row));
            }
        });
        return pixels;
    }
}
