using Silk.NET.OpenGL;

namespace Hearthwall.Desktop.Rendering.Gpu;

/// <summary>A depth texture that shaders read by comparison, filtered, as how much sun reaches a point.</summary>
internal sealed unsafe class ShadowMap
{
    private readonly GL gl;
    private readonly uint framebuffer;
    private readonly GpuTexture texture;
    private (int Width, int Height) size;

    public ShadowMap(GL gl)
    {
        this.gl = gl;
        framebuffer = gl.GenFramebuffer();
        texture = new GpuTexture(gl);
        gl.TexParameter(
            TextureTarget.Texture2D, TextureParameterName.TextureCompareMode,
            (int)TextureCompareMode.CompareRefToTexture);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }

    /// <summary>
    /// Empties the map and makes it the target of the draws that follow. It stays in its slot for later passes.
    /// </summary>
    public void Begin(int width, int height)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        texture.Bind(TextureSlot.Shadows);
        if (size != (width, height))
        {
            size = (width, height);
            gl.TexImage2D(
                TextureTarget.Texture2D, 0, InternalFormat.DepthComponent32f, (uint)width, (uint)height, 0,
                PixelFormat.DepthComponent, PixelType.Float, null);
            gl.FramebufferTexture2D(
                FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, TextureTarget.Texture2D,
                texture.Handle, 0);
        }

        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.DepthBufferBit);
    }
}
