/*
 * Gathers quads in a list and sends them to the GPU together, through either the scene shader or
 * the floor shader. Both draw methods use the same list and empty it, so quads meant for one must
 * be drawn before any are added for the other.
 */
using System.Runtime.InteropServices;
using Hearthwall.Desktop.Rendering.Gpu;

namespace Hearthwall.Desktop.Rendering.Sprites;

/// <summary>Collects quads from the sprite atlas and draws them at once, in the order given.</summary>
internal sealed class SpriteBatch
{
    /// <summary>
    /// Twelve bytes of position, eight of texture coordinates and four of colour. The attribute
    /// offsets 0, 12 and 20 follow the field order of Vertex, so all of these must change together.
    /// </summary>
    private const int VertexBytes = 24;

    private readonly GraphicsDevice device;
    private readonly PaintedTexture atlas;
    private readonly ShaderProgram sceneShader;
    private readonly ShaderProgram floorShader;
    private readonly QuadStream<Vertex> quads;
    private readonly List<Vertex> vertices = [];

    public SpriteBatch(GraphicsDevice device)
    {
        this.device = device;
        var gl = device.Gl;
        atlas = SpriteSheet.Create(gl);
        sceneShader = new ShaderProgram(gl, "Sprite");
        floorShader = new ShaderProgram(gl, "Sprite", "ON_FLOOR");
        quads = new QuadStream<Vertex>(device);
        device.FloatAttribute(0, 3, VertexBytes, 0);
        device.FloatAttribute(1, 2, VertexBytes, 12);
        device.ColorAttribute(2, VertexBytes, 20);
    }

    /// <summary>Adds a quad given by its centre, its half-axes and a premultiplied colour.</summary>
    public void Add(int cell, Vector3 center, Vector3 right, Vector3 up, uint color)
    {
        // The corners run round the quad from the lower left. The cell's smallest v goes with the
        // lower edge, because the sheet paints its pictures from the bottom up.
        var (min, max) = SpriteSheet.Bounds(cell);
        vertices.Add(new Vertex(center - right - up, min, color));
        vertices.Add(new Vertex(center + right - up, new Vector2(max.X, min.Y), color));
        vertices.Add(new Vertex(center + right + up, max, color));
        vertices.Add(new Vertex(center - right + up, new Vector2(min.X, max.Y), color));
    }

    public void DrawInScene(DepthUse depth) => Flush(sceneShader, depth);

    public void DrawOnFloor() => Flush(floorShader, DepthUse.None);

    private void Flush(ShaderProgram shader, DepthUse depth)
    {
        if (vertices.Count == 0)
        {
            return;
        }

        device.SetState(Blending.Premultiplied, depth);
        shader.Use();
        atlas.Bind(TextureSlot.Picture);
        quads.Draw(CollectionsMarshal.AsSpan(vertices));
        // Without this, the next draw would repeat these quads.
        vertices.Clear();
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Vertex(Vector3 Position, Vector2 Uv, uint Color);
}
