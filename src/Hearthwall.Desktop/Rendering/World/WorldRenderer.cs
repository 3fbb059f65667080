/*
 * Turns the current list of drawables into one frame. Draw derives a WorldView from the camera and
 * quality, uploads it as the shared uniform block, sorts the drawables into the model, floor and
 * particle passes, and then runs those passes. The order matters: the shadow map and the floor's
 * picture are made before the scene that is drawn into the target. The passes live as long as the
 * renderer and are begun anew each frame.
 */
using Hearthwall.Desktop.Rendering.Floor;
using Hearthwall.Desktop.Rendering.Gpu;
using Hearthwall.Desktop.Rendering.Models;
using Hearthwall.Desktop.Rendering.Sprites;
using Silk.NET.OpenGL;

namespace Hearthwall.Desktop.Rendering.World;

/// <summary>
/// Draws the world in three steps: the shadow map; the floor (meadow, shadows and cloud, all soft, so at a reduced
/// resolution); and the scene, where models, the floor's picture and particles meet.
/// </summary>
internal sealed class WorldRenderer
{
    private readonly GraphicsDevice device;
    private readonly uint viewBuffer;
    private readonly ShadowMap shadowMap;
    private readonly ModelPass models;
    private readonly FloorPass floor;
    private readonly ParticlePass particles;
    private readonly Unveiling unveiling = new();

    public WorldRenderer(GraphicsDevice device)
    {
        this.device = device;
        viewBuffer = device.Gl.GenBuffer();
        shadowMap = new ShadowMap(device.Gl);
        var sprites = new SpriteBatch(device);
        // The model pass holds this same Unveiling, so what FindPartingFog puts in it reaches the
        // models without being handed over.
        models = new ModelPass(device, unveiling);
        floor = new FloorPass(device, sprites);
        particles = new ParticlePass(sprites);
    }

    public void Draw(Camera camera, SceneTarget target, int width, int height)
    {
        var quality = QualityPreset.Current;
        var view = new WorldView(camera, width, height, quality);
        // Streamed and bound before any pass runs, since the block carries the matrices for shadow
        // map, floor and screen alike.
        device.Stream(BufferTargetARB.UniformBuffer, viewBuffer, [new ViewUniforms(view, camera.PostProcessing)]);
        device.Gl.BindBufferBase(BufferTargetARB.UniformBuffer, ShaderProgram.ViewBinding, viewBuffer);
        device.Gl.FrontFace(FrontFaceDirection.CW);

        Gather(view);
        DrawShadowMap(view);
        // Needs Gather to have run, because the footings come from the models added there.
        floor.Paint(view, quality, models.Footings);

        target.Begin(width, height, quality.Samples);
        if (!camera.IsOrthographic)
        {
            // Only in perspective can the floor fall short of covering every pixel.
            device.Gl.DepthMask(true);
            device.Gl.ClearColor(0.82f, 0.875f, 0.96f, 1);
            // Clearing depth obeys the depth mask, so the mask has to be on by now.
            device.Gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        }

        floor.Draw(view, quality);
        models.Draw();
        particles.Draw(view);
    }

    private void Gather(in WorldView view)
    {
        models.Begin(view);
        floor.Begin();
        particles.Begin(view);
        var items = Drawables.Items;
        // A separate sweep first, so the fogs are all known before any model is added, wherever
        // they stand in the list.
        FindPartingFog(items);
        for (var i = 0; i < items.Count; i++)
        {
            switch (items[i])
            {
                case ModelRenderer model:
                    models.Add(model);
                    break;
                case Outline outline:
                    models.Add(outline);
                    break;
                case ParticleEmitter emitter:
                    particles.Add(emitter);
                    break;
                case Dot dot:
                    particles.Add(dot);
                    break;
                // Cases are tried from the top, so this takes only renderers that none above has
                // claimed. Drawables that match no case are skipped.
                case Renderer square:
                    floor.Add(square);
                    break;
            }
        }

        // Comes after the last Add and before DrawShadows and Draw.
        models.Upload();
    }

    private void FindPartingFog(IReadOnlyList<Drawable> items)
    {
        // The instance outlives the frame, so last frame's fogs must go first.
        unveiling.Clear();
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is FogRenderer fog)
            {
                unveiling.Add(fog);
            }
        }
    }

    private void DrawShadowMap(in WorldView view)
    {
        shadowMap.Begin(view.Shadows.Width, view.Shadows.Height);
        models.DrawShadows();
    }
}
