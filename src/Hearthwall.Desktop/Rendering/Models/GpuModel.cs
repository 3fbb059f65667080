using System.Runtime.InteropServices;
using Hearthwall.Desktop.Rendering.Gpu;
using Silk.NET.OpenGL;

namespace Hearthwall.Desktop.Rendering.Models;

/// <summary>
/// A model's pieces as one indexed mesh on the GPU, so that any number of copies in any pose take one draw.
/// </summary>
internal sealed class GpuModel
{
    private const uint FirstInstanceAttribute = 3;

    private readonly GraphicsDevice device;
    private readonly uint vertexArray;
    private readonly int indexCount;

    public GpuModel(GraphicsDevice device, IndexedMesh mesh)
    {
        this.device = device;
        var gl = device.Gl;
        indexCount = mesh.Indices.Count;
        vertexArray = gl.GenVertexArray();
        gl.BindVertexArray(vertexArray);
        device.Store(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer(), CollectionsMarshal.AsSpan(mesh.Indices));
        device.Store(BufferTargetARB.ArrayBuffer, gl.GenBuffer(), CollectionsMarshal.AsSpan(mesh.Vertices));
        device.FloatAttribute(0, 4, ModelVertex.Bytes, 0);
        device.FloatAttribute(1, 3, ModelVertex.Bytes, 16);
        device.ColorAttribute(2, ModelVertex.Bytes, 28);
        for (uint i = 0; i < 4; i++)
        {
            gl.VertexAttribDivisor(FirstInstanceAttribute + i, 1);
        }
    }

    /// <summary>Draws a run of the instances in the bound array buffer.</summary>
    public void Draw(int firstInstance, int count)
    {
        if (indexCount == 0)
        {
            return;
        }

        device.Gl.BindVertexArray(vertexArray);
        var start = firstInstance * ModelInstance.Bytes;
        for (var i = 0; i < 4; i++)
        {
            device.FloatAttribute(FirstInstanceAttribute + (uint)i, 4, ModelInstance.Bytes, start + i * 16);
        }

        device.DrawIndexed(indexCount, count);
    }
}
