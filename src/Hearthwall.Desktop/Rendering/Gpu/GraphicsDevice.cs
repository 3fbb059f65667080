using Silk.NET.OpenGL;

namespace Hearthwall.Desktop.Rendering.Gpu;

/// <summary>The OpenGL context as the passes use it: a few kinds of state, and draws that are counted.</summary>
internal sealed unsafe class GraphicsDevice(GL gl)
{
    /// <summary>
    /// A software renderer sorts triangles on this thread and fills them on its others. Handing them over in lots of
    /// this many lets the two overlap. A GPU that draws in tiles would store and reload its whole picture each time.
    /// </summary>
    private const int TrianglesPerFlush = 9000;

    private readonly bool isSoftware = gl.GetStringS(StringName.Renderer).Contains("llvmpipe");
    private readonly uint noVertices = gl.GenVertexArray();
    private int unflushedTriangles;

    public GL Gl { get; } = gl;

    /// <summary>Those of this frame so far.</summary>
    public int DrawCalls { get; private set; }

    public void BeginFrame() => DrawCalls = 0;

    public void SetState(Blending blending, DepthUse depth, TriangleFace? culled = null)
    {
        Switch(EnableCap.Blend, blending != Blending.Opaque);
        Gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        Switch(EnableCap.DepthTest, depth != DepthUse.None);
        Gl.DepthFunc(depth == DepthUse.Replace ? DepthFunction.Always : DepthFunction.Less);
        Gl.DepthMask(depth is DepthUse.TestAndWrite or DepthUse.Replace);
        Switch(EnableCap.CullFace, culled != null);
        Gl.CullFace(culled ?? TriangleFace.Back);
    }

    /// <summary>Draws a quad whose corners the vertex shader makes up from their numbers.</summary>
    public void DrawQuad()
    {
        Gl.BindVertexArray(noVertices);
        Gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 4);
        DrawCalls++;
    }

    public void DrawIndexed(int indexCount, int instances = 1)
    {
        Gl.DrawElementsInstanced(
            PrimitiveType.Triangles, (uint)indexCount, DrawElementsType.UnsignedInt, null, (uint)instances);
        DrawCalls++;
        if ((unflushedTriangles += indexCount / 3 * instances) >= TrianglesPerFlush)
        {
            HandOver();
        }
    }

    /// <summary>
    /// Lets a software renderer start filling what has been drawn so far. After a draw that covers the whole target
    /// this keeps its threads busy while the next triangles are sorted, instead of leaving the fill for later.
    /// </summary>
    public void HandOver()
    {
        if (isSoftware)
        {
            Gl.Flush();
        }

        unflushedTriangles = 0;
    }

    /// <summary>Binds a buffer and gives it contents that will last.</summary>
    public void Store<T>(BufferTargetARB target, uint buffer, ReadOnlySpan<T> items)
        where T : unmanaged
    {
        Gl.BindBuffer(target, buffer);
        Gl.BufferData(target, items, BufferUsageARB.StaticDraw);
    }

    /// <summary>Binds a buffer and gives it this frame's contents.</summary>
    public void Stream<T>(BufferTargetARB target, uint buffer, ReadOnlySpan<T> items)
        where T : unmanaged
    {
        Gl.BindBuffer(target, buffer);
        Gl.BufferData(target, items, BufferUsageARB.StreamDraw);
    }

    public void FloatAttribute(uint location, int count, int stride, int offset)
    {
        Gl.EnableVertexAttribArray(location);
        Gl.VertexAttribPointer(location, count, VertexAttribPointerType.Float, false, (uint)stride, (void*)offset);
    }

    public void ColorAttribute(uint location, int stride, int offset)
    {
        Gl.EnableVertexAttribArray(location);
        Gl.VertexAttribPointer(location, 4, VertexAttribPointerType.UnsignedByte, true, (uint)stride, (void*)offset);
    }

    private void Switch(EnableCap capability, bool on)
    {
        if (on)
        {
            Gl.Enable(capability);
        }
        else
        {
            Gl.Disable(capability);
        }
    }
}
