/*
 * Rebuilds the draw list on every Draw, brings the atlas texture up to date with it, and sends all
 * quads through one shader. The atlas is kept between frames and receives only new rasters,
 * whereas the vertices are streamed afresh. An empty list ends in QuadStream without a draw call.
 */
using System.Runtime.InteropServices;
using Hearthwall.Desktop.Rendering.Gpu;

namespace Hearthwall.Desktop.Rendering;

/// <summary>Draws the interface over whatever framebuffer is bound, in one draw call.</summary>
internal sealed class InterfacePass
{
    private readonly GraphicsDevice device;
    private readonly ShaderProgram shader;
    private readonly GpuTexture atlas;
    private readonly QuadStream<InterfaceVertex> quads;
    private readonly DrawList list = new();
    private int atlasSide;

    public InterfacePass(GraphicsDevice device)
    {
        this.device = device;
        shader = new ShaderProgram(device.Gl, "Interface");
        atlas = new GpuTexture(device.Gl);
        quads = new QuadStream<InterfaceVertex>(device);
        // The attributes must be described right after the QuadStream is made, while its vertex
        // array and buffer are still bound. Locations and component counts have to match the
        // shader's inputs.
        var stride = Marshal.SizeOf<InterfaceVertex>();
        device.FloatAttribute(0, 4, stride, OffsetOf(nameof(InterfaceVertex.Position)));
        device.FloatAttribute(1, 4, stride, OffsetOf(nameof(InterfaceVertex.Shape)));
        device.FloatAttribute(2, 1, stride, OffsetOf(nameof(InterfaceVertex.Edge)));
        device.ColorAttribute(3, stride, OffsetOf(nameof(InterfaceVertex.Fill)));
        device.ColorAttribute(4, stride, OffsetOf(nameof(InterfaceVertex.Border)));
    }

    public void Draw()
    {
        list.Rebuild();
        UpdateAtlas();
        device.SetState(Blending.Premultiplied, DepthUse.None);
        shader.Use();
        shader.Set("uScreen", new Vector4(Screen.Size, 0, 0));
        atlas.Bind(TextureSlot.Picture);
        quads.Draw(list.Vertices);
    }

    private static int OffsetOf(string field) => (int)Marshal.OffsetOf<InterfaceVertex>(field);

    private void UpdateAtlas()
    {
        // A new side reallocates the texture and loses its pixels, so afterwards only what
        // Arrivals holds is filled in.
        if (atlasSide != list.Atlas.Side)
        {
            atlasSide = list.Atlas.Side;
            atlas.Upload(atlasSide, atlasSide, default);
        }

        foreach (var (x, y, raster) in list.Atlas.Arrivals)
        {
            atlas.Patch(x, y, raster.Width, raster.Height, raster.Pixels);
        }

        // Clearing the arrivals keeps them from being uploaded again next frame.
        list.Atlas.Arrivals.Clear();
    }
}
