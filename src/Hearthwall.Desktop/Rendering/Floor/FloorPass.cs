/*
 * Expects its calls in a fixed order: Begin empties the cloud field, Add refills it square by
 * square, Paint renders the ground into its own target, and Draw lays that picture into the scene.
 * Paint switches framebuffer and viewport, while Draw selects neither before its quad, so the
 * caller must make the scene the target in between. Meadow, billows and wildflowers all work from
 * the same cloud field, which keeps them in agreement about where the cloud lies.
 */
using System.Runtime.InteropServices;
using Hearthwall.Desktop.Rendering.Gpu;
using Hearthwall.Desktop.Rendering.Models;
using Hearthwall.Desktop.Rendering.Sprites;
using Hearthwall.Desktop.Rendering.World;

namespace Hearthwall.Desktop.Rendering.Floor;

/// <summary>
/// Paints the meadow, the shadows on it and the cloud into one picture and lays that under the scene. Everything in
/// it is soft, so it is painted at a fraction of the pixels and costs the full screen a single texture read.
/// </summary>
internal sealed class FloorPass
{
    private static readonly uint FootingColor = Rgba.Premultiplied(new Color(0.08f, 0.22f, 0.14f, 0.24f));

    private readonly GraphicsDevice device;
    private readonly SpriteBatch sprites;
    private readonly PictureTarget picture;
    private readonly PaintedTexture noise;
    private readonly GpuTexture cloudDepths;
    private readonly ShaderProgram meadowShader;
    private readonly ShaderProgram floorShader;
    private readonly CloudField field = new();
    private readonly CloudBank bank;
    private readonly List<uint> depthPixels = [];

    public FloorPass(GraphicsDevice device, SpriteBatch sprites)
    {
        this.device = device;
        this.sprites = sprites;
        picture = new PictureTarget(device.Gl);
        noise = MeadowNoise.Create(device.Gl);
        cloudDepths = new GpuTexture(device.Gl);
        meadowShader = new ShaderProgram(device.Gl, "Meadow");
        floorShader = new ShaderProgram(device.Gl, "Floor");
        bank = new CloudBank(field);
    }

    public void Begin() => field.Clear();

    public void Add(Renderer square) => field.Add(square);

    public void Paint(in WorldView view, QualityPreset quality, List<Footing> footings)
    {
        // The depth texture outlives the frame, so it is uploaded again only when Update returns
        // true.
        if (field.Update(view.Floor))
        {
            UploadCloudDepths();
        }

        picture.Begin(view.Floor.Width, view.Floor.Height);
        PaintMeadow();
        device.HandOver();
        foreach (var footing in footings)
        {
            sprites.Add(
                SpriteSheet.Footing, footing.Center, footing.Right * 1.35f, footing.Forward * 1.35f, FootingColor);
        }

        if (quality.Billows)
        {
            bank.AddTo(sprites, view);
        }

        sprites.DrawOnFloor();
    }

    /// <summary>Comes first in the scene and replaces its colour and depth, which therefore need no clearing.</summary>
    public void Draw(in WorldView view, QualityPreset quality)
    {
        // OpenGL writes depth only while the depth test is enabled, so Replace keeps the test on
        // with a comparison that always passes.
        device.SetState(Blending.Opaque, DepthUse.Replace);
        floorShader.Use();
        picture.Texture.Bind(TextureSlot.Picture);
        device.DrawQuad();
        if (quality.Flowers)
        {
            Wildflowers.AddTo(sprites, view, field);
            sprites.DrawInScene(DepthUse.None);
        }

        device.HandOver();
    }

    private void PaintMeadow()
    {
        device.SetState(Blending.Opaque, DepthUse.None);
        meadowShader.Use();
        // Origin comes first, then the extent as cell counts times cell size, which ties the depth
        // texture to a rectangle of the floor.
        meadowShader.Set("uCloudArea",
            new Vector4(field.Origin, field.Columns * CloudField.CellSize, field.Rows * CloudField.CellSize));
        noise.Bind(TextureSlot.Noise);
        cloudDepths.Bind(TextureSlot.Cloud);
        device.DrawQuad();
    }

    private void UploadCloudDepths()
    {
        depthPixels.Clear();
        foreach (var depth in field.Depths)
        {
            // The depth lands in the lowest byte, which is red, and the other channels stay zero.
            // Half of FullDepth gives 127.5, cut to 127; a depth above FullDepth would spill into
            // green.
            depthPixels.Add((uint)(depth / CloudField.FullDepth * 255));
        }

        cloudDepths.Upload(field.Columns, field.Rows, CollectionsMarshal.AsSpan(depthPixels));
    }
}
