using Silk.NET.OpenGL;

namespace Hearthwall.Desktop.Rendering.Gpu;

/// <summary>A picture that one pass draws and a later one reads.</summary>
internal sealed class PictureTarget(GL gl)
{
    private (int Width, int Height) size;

    public uint Framebuffer { get; } = gl.GenFramebuffer();

    public GpuTexture Texture { get; } = new(gl);

    /// <summary>Makes this the target of the draws that follow. A change of size loses the picture.</summary>
    public void Begin(int width, int height)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        if (size != (width, height))
        {
            size = (width, height);
            Texture.Upload(width, height, default);
            gl.FramebufferTexture2D(
                FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D,
                Texture.Handle, 0);
        }
    }
}
