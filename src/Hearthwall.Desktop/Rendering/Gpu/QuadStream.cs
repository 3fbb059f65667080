/*
 * Streams the vertices anew for each draw but keeps the indices, which follow the same pattern for
 * any quads. The constructor leaves the vertex array bound too, so attributes described straight
 * afterwards are recorded in it.
 */
using Silk.NET.OpenGL;

namespace Hearthwall.Desktop.Rendering.Gpu;

/// <summary>Quads that are given afresh for every draw, each as four vertices in order round its edge.</summary>
internal sealed class QuadStream<TVertex>
    where TVertex : unmanaged
{
    private readonly GraphicsDevice device;
    private readonly uint vertexArray;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    private int indexedQuads;

    /// <summary>Leaves the new buffer bound, for the owner to describe its attributes.</summary>
    public QuadStream(GraphicsDevice device)
    {
        this.device = device;
        var gl = device.Gl;
        (vertexArray, vertexBuffer, indexBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
    }

    public void Draw(ReadOnlySpan<TVertex> vertices)
    {
        var quads = vertices.Length / 4;
        if (quads == 0)
        {
            return;
        }

        // The vertex array remembers the index buffer bound while it is current, so it must be
        // bound before EnsureIndices.
        device.Gl.BindVertexArray(vertexArray);
        EnsureIndices(quads);
        device.Stream(BufferTargetARB.ArrayBuffer, vertexBuffer, vertices);
        device.DrawIndexed(quads * 6);
    }

    private void EnsureIndices(int quads)
    {
        if (quads <= indexedQuads)
        {
            return;
        }

        // Room for twice the need spares rebuilding on small growth: 10 quads make indices for 20.
        indexedQuads = quads * 2;
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        var indices = new int[indexedQuads * 6];
        for (var i = 0; i < indices.Length; i++)
        {
            // The second quad, i from 6 to 11, gets 4, 5, 6, 4, 6, 7.
            indices[i] = i / 6 * 4 + corners[i % 6];
        }

        device.Store(BufferTargetARB.ElementArrayBuffer, indexBuffer, indices);
    }
}
