/*
 * Sorts the copies for a pass into batches by model and by whether they are posed, then lays the
 * batches end to end in one shared list, so that each is a single run for one draw. The order
 * within a frame is Clear, Add, PackInto, Draw. Draw relies on the start that PackInto recorded,
 * so an instance added after packing would stretch its run over data that is not its own.
 */
using System.Runtime.InteropServices;

namespace Hearthwall.Desktop.Rendering.Models;

/// <summary>The copies that one pass draws this frame, grouped by model.</summary>
internal sealed class InstanceQueue(MeshCache meshes)
{
    private readonly Dictionary<(Model Model, bool Posed), Batch> batches = [];

    public void Clear()
    {
        foreach (var batch in batches.Values)
        {
            // The batch itself stays, so a model that comes back next frame needs no new lookup in
            // the mesh cache.
            batch.Instances.Clear();
        }
    }

    public void Add(Model model, bool posed, in ModelInstance instance)
    {
        if (!batches.TryGetValue((model, posed), out var batch))
        {
            batches[(model, posed)] = batch = new Batch(meshes.Of(model), posed);
        }

        batch.Instances.Add(instance);
    }

    /// <summary>Appends every batch to the list that becomes the frame's instance buffer.</summary>
    public void PackInto(List<ModelInstance> instances)
    {
        foreach (var batch in batches.Values)
        {
            // With 5 instances already in the list, a batch of 3 starts at 5 and fills places 5 to
            // 7.
            batch.First = instances.Count;
            instances.AddRange(CollectionsMarshal.AsSpan(batch.Instances));
        }
    }

    public void Draw(bool posed)
    {
        foreach (var batch in batches.Values)
        {
            if (batch.Posed == posed && batch.Instances.Count > 0)
            {
                batch.Mesh.Draw(batch.First, batch.Instances.Count);
            }
        }
    }

    private sealed record Batch(GpuModel Mesh, bool Posed)
    {
        public List<ModelInstance> Instances { get; } = [];

        public int First { get; set; }
    }
}
