/*
 * Turns a frame's renderers into instance records and draws them in batches. Begin sets the
 * frustums and empties the lists, the Add methods cull and place models, and Upload sorts the
 * visible ones into queues and sends instances and poses to the GPU; only then can the draw
 * methods run. Whether a model is outlined is settled in Upload, so outlines and renderers may be
 * added in either order. Posed copies keep their piece poses in one shared list and carry just the
 * index of their first.
 */
using System.Runtime.InteropServices;
using Hearthwall.Desktop.Rendering.Floor;
using Hearthwall.Desktop.Rendering.Gpu;
using Hearthwall.Desktop.Rendering.World;
using Silk.NET.OpenGL;

namespace Hearthwall.Desktop.Rendering.Models;

/// <summary>
/// Culls the models and draws them, their shadows and their outlines, one instanced draw for each model.
/// </summary>
internal sealed class ModelPass
{
    /// <summary>A swung weapon or a fallen body reaches this far beyond the resting model's bounds.</summary>
    private const float PoseSlack = 1.3f;

    /// <summary>Things are hidden by shrinking them to nearly nothing.</summary>
    private const float SmallestRadius = 0.01f;

    private readonly GraphicsDevice device;
    private readonly Unveiling unveiling;
    private readonly uint instanceBuffer;
    private readonly uint poseBuffer;
    private readonly uint poseTexture;
    private readonly Programs surfaceShaders;
    private readonly Programs shadowShaders;
    private readonly Programs outlineShaders;
    private readonly InstanceQueue plain;
    private readonly InstanceQueue outlined;
    private readonly InstanceQueue outlines;
    private readonly InstanceQueue shadows;
    /// <summary>
    /// Begin and Upload go through this array, so a queue missing from it would be neither emptied
    /// nor packed.
    /// </summary>
    private readonly InstanceQueue[] queues;
    private readonly List<(ModelRenderer Renderer, Affine Placement)> visible = [];
    private readonly Dictionary<Entity, float> outlineWidths = [];
    private readonly List<ModelInstance> instances = [];
    private readonly List<Affine> poses = [];
    private Frustum seen;
    private Frustum shadowed;

    public ModelPass(GraphicsDevice device, Unveiling unveiling)
    {
        this.device = device;
        this.unveiling = unveiling;
        var gl = device.Gl;
        (instanceBuffer, poseBuffer, poseTexture) = (gl.GenBuffer(), gl.GenBuffer(), gl.GenTexture());
        surfaceShaders = new Programs(gl, "SURFACE");
        shadowShaders = new Programs(gl, "SHADOW");
        outlineShaders = new Programs(gl, "OUTLINE");
        // Shared by the plain and the outlined queue, so that a model which gains an outline is
        // not put on the GPU a second time.
        var surfaces = new MeshCache(device, IndexedMesh.Surface);
        plain = new InstanceQueue(surfaces);
        outlined = new InstanceQueue(surfaces);
        outlines = new InstanceQueue(new MeshCache(device, IndexedMesh.Hull));
        shadows = new InstanceQueue(new MeshCache(device, IndexedMesh.Shadow));
        queues = [plain, outlined, outlines, shadows];
    }

    /// <summary>Where this frame's models touch the ground.</summary>
    public List<Footing> Footings { get; } = [];

    public void Begin(in WorldView view)
    {
        (seen, shadowed) = (new Frustum(view.Projection), new Frustum(view.Floor.Projection(WorldView.ShadowShift)));
        foreach (var queue in queues)
        {
            queue.Clear();
        }

        visible.Clear();
        outlineWidths.Clear();
        instances.Clear();
        poses.Clear();
        Footings.Clear();
    }

    /// <summary>
    /// A second outline for the same entity replaces the first.
    /// </summary>
    public void Add(Outline outline) => outlineWidths[outline.Entity] = outline.Width;

    public void Add(ModelRenderer renderer)
    {
        if (renderer.Model is not { } model)
        {
            return;
        }

        var world = renderer.Entity.WorldMatrix;
        // The scale comes before the world matrix, so a model grows out of its own origin and not
        // the world's. A growth of 1 or more leaves the matrix as it is.
        if (unveiling.GrowthAt(world.Translation) is < 1 and var growth)
        {
            world = Matrix4x4.CreateScale(growth) * world;
        }

        var center = Vector3.Transform(model.Bounds.Center, world);
        var radius = RadiusOf(model.Bounds.Size, world) * (renderer.PoseSource == null ? 1 : PoseSlack);
        if (radius < SmallestRadius)
        {
            return;
        }

        var isSeen = seen.Touches(center, radius);
        // A model outside the view can still throw its shadow into it, so it gets a second test
        // against the shadow's frustum. Being seen is enough to skip that test.
        var castsShadow = renderer.CastsShadow && (isSeen || shadowed.Touches(center, radius));
        if (!isSeen && !castsShadow)
        {
            return;
        }

        // Placing may append to the pose list, so it waits until culling is over and happens once.
        // The surface, outline and shadow copies then share the same poses.
        var placement = Place(renderer.PiecePoses, world);
        if (isSeen)
        {
            visible.Add((renderer, placement));
        }

        if (castsShadow)
        {
            shadows.Add(model, renderer.PoseSource != null, new ModelInstance(placement, default));
            AddFooting(model.Bounds, center, world);
        }
    }

    public void Upload()
    {
        foreach (var (renderer, placement) in visible)
        {
            Queue(renderer, placement);
        }

        foreach (var queue in queues)
        {
            queue.PackInto(instances);
        }

        var gl = device.Gl;
        poses.Add(default); // Drivers disagree about an empty texture buffer.
        device.Stream(BufferTargetARB.ArrayBuffer, instanceBuffer, CollectionsMarshal.AsSpan(instances));
        device.Stream(BufferTargetARB.TextureBuffer, poseBuffer, CollectionsMarshal.AsSpan(poses));
        gl.ActiveTexture(TextureUnit.Texture0 + (int)TextureSlot.Poses);
        gl.BindTexture(TextureTarget.TextureBuffer, poseTexture);
        // A texel is four floats, or one vector of an Affine, so each pose takes three texels and
        // pose 12 starts at texel 36.
        gl.TexBuffer(TextureTarget.TextureBuffer, SizedInternalFormat.Rgba32f, poseBuffer);
    }

    public void DrawShadows()
    {
        device.SetState(Blending.Opaque, DepthUse.TestAndWrite, TriangleFace.Back);
        Draw(shadows, shadowShaders);
    }

    public void Draw()
    {
        device.SetState(Blending.Opaque, DepthUse.TestAndWrite, TriangleFace.Back);
        // Plain models go first, so that their depth hides the outlines that lie behind them.
        Draw(plain, surfaceShaders);

        // A swollen hull leaves no depth, so its own model covers all of it but the rim.
        device.SetState(Blending.Opaque, DepthUse.Test);
        Draw(outlines, outlineShaders);
        device.SetState(Blending.Opaque, DepthUse.TestAndWrite, TriangleFace.Back);
        Draw(outlined, surfaceShaders);
    }

    /// <summary>
    /// Half the diagonal of the box after scaling, with each row of the matrix giving one axis. A
    /// box of 2 by 4 by 4 at scale 1 gives the root of 4 + 16 + 16, halved, which is 3. Rotation
    /// does not change the result.
    /// </summary>
    private static float RadiusOf(Vector3 size, in Matrix4x4 world) => MathF.Sqrt(
        (world.X * size.X).LengthSquared() + (world.Y * size.Y).LengthSquared()
            + (world.Z * size.Z).LengthSquared()) / 2;

    private Affine Place(Matrix4x4[]? piecePoses, in Matrix4x4 world)
    {
        if (piecePoses == null)
        {
            return Affine.Of(world);
        }

        // Taken before anything is appended: with 12 poses in the list, a model of 3 pieces gets
        // 12 and fills 12 to 14.
        var first = poses.Count;
        foreach (ref readonly var pose in piecePoses.AsSpan())
        {
            // Vectors are rows here, so the piece's pose applies first and the world matrix after
            // it.
            poses.Add(Affine.Of(pose * world));
        }

        return Affine.FromPose(first);
    }

    private void AddFooting(ModelBounds bounds, Vector3 center, in Matrix4x4 world)
    {
        // This is the height of an upright model. For one tipped flat on its side M22 is 0, so it
        // gets no footing.
        var height = bounds.Size.Y * world.M22;
        var standsOnGround = center.Y - height / 2 < 0.5f;
        // Flat things are left out: at scale 1, a slab of 5 by 5 must be taller than 1. The base
        // must also be below 0.5, so a model of height 2 centred at 1.4 counts, since its base is
        // at 0.4.
        if (standsOnGround && height > MathF.Max(bounds.Size.X, bounds.Size.Z) / 5)
        {
            var half = bounds.Size / 2;
            Footings.Add(new Footing(center, world.X.AsVector3() * half.X, world.Z.AsVector3() * half.Z));
        }
    }

    private void Queue(ModelRenderer renderer, Affine placement)
    {
        var (model, posed, tint) = (renderer.Model!, renderer.PoseSource != null, renderer.Material.Tint);
        var width = OutlineWidthOf(renderer.Entity);
        (width > 0 ? outlined : plain).Add(model, posed, new ModelInstance(placement, tint.ToVector4()));
        if (width > 0)
        {
            outlines.Add(model, posed, new ModelInstance(placement, new Vector4(width)));
        }
    }

    /// <summary>
    /// Climbs from the entity through its parents, and the nearest entry wins, so an outline on a
    /// parent also reaches its children. An entry of width 0 on a child ends the climb and keeps
    /// the parent's outline off it. With no outlines in the frame there is no climb at all.
    /// </summary>
    private float OutlineWidthOf(Entity? entity)
    {
        for (; entity != null && outlineWidths.Count > 0; entity = entity.Parent)
        {
            if (outlineWidths.TryGetValue(entity, out var width))
            {
                return width;
            }
        }

        return 0;
    }

    private void Draw(InstanceQueue queue, Programs shaders)
    {
        // Each mesh points its instance attributes into whichever array buffer is bound, so this
        // must come before the queue draws.
        device.Gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        shaders.Posed.Use();
        queue.Draw(posed: true);
        shaders.Resting.Use();
        queue.Draw(posed: false);
    }

    private sealed class Programs(GL gl, string purpose)
    {
        public ShaderProgram Resting { get; } = new(gl, "Model", purpose);

        public ShaderProgram Posed { get; } = new(gl, "Model", purpose, "POSED");
    }
}
