namespace Hearthwall.Engine.Graphics;

/// <summary>
/// Merges the resting models under an entity into one. Copies of one model are drawn together anyway, so this pays
/// only for a cluster of different models that never move.
/// </summary>
public static class StaticBatching
{
    private const string BatchName = "StaticBatch";

    /// <summary>The merged models stop drawing themselves. Combining again adds whatever is new.</summary>
    public static void Combine(Entity root)
    {
        var sources = root.GetInChildren<ModelRenderer>()
            .FindAll(renderer => renderer is { IsLive: true, Model: not null, PoseSource: null });
        var mesh = new Mesh([.. sources.SelectMany(renderer => VerticesIn(root, renderer))]);
        sources.ForEach(renderer => renderer.Enabled = false);

        var batch = (root.FindChild(BatchName) ?? Entity.Create(BatchName, root)).GetOrAdd<ModelRenderer>();
        batch.Model = new Model([new ModelPiece("Root", -1, Vector3.Zero, mesh)]);
        batch.Enabled = sources.Count > 0;
    }

    private static IEnumerable<MeshVertex> VerticesIn(Entity root, ModelRenderer renderer)
    {
        var turn = Quaternion.Conjugate(root.Rotation) * renderer.Entity.Rotation;
        return renderer.Model!.Pieces.SelectMany(piece => piece.Mesh.Vertices).Select(vertex => vertex with
        {
            Position = root.InverseTransformPoint(renderer.Entity.TransformPoint(vertex.Position)),
            Normal = Vector3.Transform(vertex.Normal, turn),
        });
    }
}
