using Hearthwall.Desktop.Rendering.Gpu;
using Silk.NET.OpenGL;

namespace Hearthwall.Desktop.Rendering;

/// <summary>
/// What shows while no camera is on: the last view of the world, blurred and dimmed, or else an evening sky.
/// </summary>
internal sealed class Backdrop(GraphicsDevice device)
{
    private const int Width = 320;
    private const int Height = 180;

    /// <summary>The reach of each blurring step, in pixels of the small picture.</summary>
    private static readonly float[] BlurSteps = [0.3f, 0.5f, 1.5f, 1.5f, 2.5f, 0.5f];

    private readonly ShaderProgram blurShader = new(device.Gl, "Backdrop", "BLUR");
    private readonly ShaderProgram showShader = new(device.Gl, "Backdrop");
    private PictureTarget picture = new(device.Gl);
    private PictureTarget spare = new(device.Gl);
    private bool hasPicture;

    public void Capture(SceneTarget scene)
    {
        picture.Begin(scene.Width, scene.Height);
        scene.ResolveTo(picture.Framebuffer);
        device.SetState(Blending.Opaque, DepthUse.None);
        blurShader.Use();
        foreach (var reach in BlurSteps)
        {
            spare.Begin(Width, Height);
            picture.Texture.Bind(TextureSlot.Picture);
            blurShader.Set("uSettings", new Vector4(reach / Width, reach / Height, 0, 0));
            device.DrawQuad();
            (picture, spare) = (spare, picture);
        }

        hasPicture = true;
    }

    public void Draw(int width, int height)
    {
        device.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        device.Gl.Viewport(0, 0, (uint)width, (uint)height);
        device.SetState(Blending.Opaque, DepthUse.None);
        showShader.Use();
        showShader.Set("uSettings", new Vector4(hasPicture ? 0.62f : 0, 0, 0, 0));
        picture.Texture.Bind(TextureSlot.Picture);
        device.DrawQuad();
    }
}
