/*
 * Checks that StaticBatching merges the models below a root into a single live renderer, and that
 * a second call takes in the first batch along with a newly added prop.
 */
namespace Hearthwall.Engine.Tests;

public sealed class StaticBatchingTests : EngineTest
{
    [Fact]
    public void Combining_leaves_one_model_with_every_vertex_where_it_was_and_can_be_repeated()
    {
        var root = Entity.Create("Yard");
        root.Position = new Vector3(100, 0, 0);
        void AddProp(float x) => Entity.Create("Prop", root).Add(new ModelRenderer
        {
            Model = new Model([new ModelPiece("Root", -1, default, new Mesh([new(Vector3.UnitY, Vector3.UnitY, 0)]))]),
        }).Entity.LocalPosition = new Vector3(x, 0, 0);

        AddProp(2);
        StaticBatching.Combine(root);
        AddProp(5);
        StaticBatching.Combine(root);

        var batch = Assert.Single(root.GetInChildren<ModelRenderer>(), renderer => renderer.IsLive);
        // The vertices are relative to the root: a prop at x = 2 gives (2, 1, 0), without the
        // root's own 100.
        Assert.Equal([new(2, 1, 0), new(5, 1, 0)], batch.Model!.Pieces[0].Mesh.Vertices.Select(vertex => vertex.Position));
    }
}
