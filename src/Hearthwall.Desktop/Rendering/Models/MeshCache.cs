using Hearthwall.Desktop.Rendering.Gpu;

namespace Hearthwall.Desktop.Rendering.Models;

/// <summary>One form of every model, put on the GPU when it is first needed.</summary>
internal sealed class MeshCache(GraphicsDevice device, Func<Model, IndexedMesh> build)
{
    private readonly Dictionary<Model, GpuModel> meshes = [];

    public GpuModel Of(Model model)
    {
        if (!meshes.TryGetValue(model, out var mesh))
        {
            meshes[model] = mesh = new GpuModel(device, build(model));
        }

        return mesh;
    }
}
