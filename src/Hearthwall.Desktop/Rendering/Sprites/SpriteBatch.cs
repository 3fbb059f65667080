using System.Runtime.InteropServices;
using Hearthwall.Desktop.Rendering.Gpu;
using Silk.NET.OpenGL;

namespace Hearthwall.Desktop.Rendering.Sprites;

/// <summary>Collects quads from the sprite atlas and draws them at once, in the order given.</summary>
internal sealed class SpriteBatch
{
    private const int VertexBytes = 24;

    private readonly GraphicsDevice device;
    private readonly PaintedTexture atlas;
    private readonly ShaderProgram sceneShader;
    private readonly ShaderProgram floorShader;
    private readonly uint vertexArray;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    private readonly List<Vertex> vertices = [];
    private int indexedQuads;

    public SpriteBatch(GraphicsDevice device)
    {
        this.device = device;
        var gl = device.Gl;
        atlas = SpriteSheet.Create(gl);
        sceneShader = new ShaderProgram(gl, "Sprite");
        floorShader = new ShaderProgram(gl, "Sprite", "ON_FLOOR");
        (vertexArray, vertexBuffer, indexBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        device.FloatAttribute(0, 3, VertexBytes, 0);
        device.FloatAttribute(1, 2, VertexBytes, 12);
        device.ColorAttribute(2, VertexBytes, 20);
    }

    /// <summary>Adds a quad given by its centre, its half-axes and a premultiplied colour.</summary>
    public void Add(int cell, Vector3 center, Vector3 right, Vector3 up, uint color)
    {
        var (min, max) = SpriteSheet.Bounds(cell);
        vertices.Add(new Vertex(center - right - up, min, color));
        vertices.Add(new Vertex(center + right - up, new Vector2(max.X, min.Y), color));
        vertices.Add(new Vertex(center - right + up, new Vector2(min.X, max.Y), color));
        vertices.Add(new Vertex(center + right + up, max, color));
    }

    public void DrawInScene(DepthUse depth) => Flush(sceneShader, depth);

    public void DrawOnFloor() => Flush(floorShader, DepthUse.None);

    private void Flush(ShaderProgram shader, DepthUse depth)
    {
        var quads = vertices.Count / 4;
        if (quads == 0)
        {
            return;
        }

        device.SetState(Blending.Premultiplied, depth);
        shader.Use();
        atlas.Bind(TextureSlot.Picture);
        device.Gl.BindVertexArray(vertexArray);
        EnsureIndices(quads);
        device.Stream(BufferTargetARB.ArrayBuffer, vertexBuffer, CollectionsMarshal.AsSpan(vertices));
        device.DrawIndexed(quads * 6);
        vertices.Clear();
    }

    private void EnsureIndices(int quads)
    {
        if (quads <= indexedQuads)
        {
            return;
        }

        indexedQuads = quads * 2;
        ReadOnlySpan<int> corners = [0, 1, 2, 2, 1, 3];
        var indices = new int[indexedQuads * 6];
        for (var i = 0; i < indices.Length; i++)
        {
            indices[i] = i / 6 * 4 + corners[i % 6];
        }

        device.Store(BufferTargetARB.ElementArrayBuffer, indexBuffer, indices);
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Vertex(Vector3 Position, Vector2 Uv, uint Color);
}
