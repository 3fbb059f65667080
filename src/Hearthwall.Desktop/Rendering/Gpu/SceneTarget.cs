/*
 * Begin selects the target and sizes it, draws follow, and ResolveTo copies the result out.
 * Nothing here clears the buffers, so the first draw after Begin has to cover whatever colour and
 * depth they hold. The picture survives a resolve and can be resolved again until Begin changes
 * the size or sample count, or new draws replace it.
 */
using Silk.NET.OpenGL;

namespace Hearthwall.Desktop.Rendering.Gpu;

/// <summary>The multisampled colour and depth that the world is drawn into. It keeps the last picture drawn.</summary>
internal sealed class SceneTarget(GL gl)
{
    private readonly uint framebuffer = gl.GenFramebuffer();
    private readonly uint color = gl.GenRenderbuffer();
    private readonly uint depth = gl.GenRenderbuffer();
    private int samples;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public void Begin(int width, int height, int sampleCount)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        if ((width, height, sampleCount) != (Width, Height, samples))
        {
            (Width, Height, samples) = (width, height, sampleCount);
            // Attach reads the size and sample count from the members, so they must be assigned
            // before this.
            Attach(color, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
            Attach(depth, InternalFormat.DepthComponent32f, FramebufferAttachment.DepthAttachment);
        }
    }

    /// <summary>Averages the samples into another framebuffer of the same size, which is left bound.</summary>
    public void ResolveTo(uint destination)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, destination);
        // A multisampled source cannot be scaled while it is resolved, so both rectangles are
        // equal. Only colour is copied; depth stays behind.
        gl.BlitFramebuffer(
            0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        // Read and draw bindings were split for the blit; this joins them again on the
        // destination.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, destination);
    }

    private void Attach(uint buffer, InternalFormat format, FramebufferAttachment place)
    {
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(
            RenderbufferTarget.Renderbuffer, (uint)samples, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, place, RenderbufferTarget.Renderbuffer, buffer);
    }
}
