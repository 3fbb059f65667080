using Hearthwall.Desktop.Rendering.Gpu;
using Hearthwall.Desktop.Rendering.World;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Hearthwall.Desktop.Rendering;

/// <summary>
/// Draws the game as it stands into the window's back buffer: the world, then the interface. What it makes on the
/// GPU lives as long as the window's context does.
/// </summary>
public sealed class FrameRenderer
{
    private readonly GL gl;
    private readonly GraphicsDevice device;
    private readonly SceneTarget scene;
    private readonly WorldRenderer world;
    private readonly Backdrop backdrop;
    private readonly InterfacePass interfacePass;
    private (int Width, int Height) size;
    private bool showedWorld;

    public FrameRenderer(GL gl)
    {
        this.gl = gl;
        device = new GraphicsDevice(gl);
        scene = new SceneTarget(gl);
        world = new WorldRenderer(device);
        backdrop = new Backdrop(device);
        interfacePass = new InterfacePass(device);
    }

    /// <summary>The draw calls of the last frame, the interface's included.</summary>
    public int DrawCalls => device.DrawCalls;

    /// <summary>Draws one frame at the size of the <see cref="Screen"/>.</summary>
    public void Draw()
    {
        size = (Screen.Width, Screen.Height);
        device.BeginFrame();
        if (Camera.Main is { } camera)
        {
            world.Draw(camera, scene, size.Width, size.Height);
            scene.ResolveTo(0);

            // The picture is averaged while the interface is laid out.
            device.HandOver();
            showedWorld = true;
        }
        else
        {
            DrawBackdrop();
        }

        interfacePass.Draw();
    }

    /// <summary>Returns once the frame is really drawn, for timing it.</summary>
    public void WaitForGpu() => gl.Finish();

    /// <summary>Writes the frame just drawn, which must not have been presented yet.</summary>
    public void SavePng(string path)
    {
        using var bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        var pixels = bitmap.GetPixelSpan();
        var upsideDown = new byte[pixels.Length];
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.ReadPixels(
            0, 0, (uint)size.Width, (uint)size.Height, PixelFormat.Rgba, PixelType.UnsignedByte, upsideDown.AsSpan());
        for (var row = 0; row < size.Height; row++)
        {
            upsideDown.AsSpan((size.Height - 1 - row) * bitmap.RowBytes, bitmap.RowBytes).CopyTo(
                pixels[(row * bitmap.RowBytes)..]);
        }

        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    private void DrawBackdrop()
    {
        if (showedWorld)
        {
            backdrop.Capture(scene);
            showedWorld = false;
        }

        backdrop.Draw(size.Width, size.Height);
    }
}
