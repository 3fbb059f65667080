using System.Runtime.InteropServices;

namespace Hearthwall.Desktop.Rendering.Models;

/// <summary>The triangles of a model with equal vertices shared, in the form that one pass needs.</summary>
internal sealed class IndexedMesh
{
    private IndexedMesh(IEnumerable<ModelVertex> corners)
    {
        var numbers = new Dictionary<ModelVertex, int>();
        foreach (var corner in corners)
        {
            if (numbers.TryAdd(corner, Vertices.Count))
            {
                Vertices.Add(corner);
            }

            Indices.Add(numbers[corner]);
        }
    }

    public List<ModelVertex> Vertices { get; } = [];

    public List<int> Indices { get; } = [];

    /// <summary>The model as it is seen.</summary>
    public static IndexedMesh Surface(Model model) => new(CornersOf(model));

    /// <summary>The model's skin without creases, so that pushing it out along its normals opens no gaps.</summary>
    public static IndexedMesh Hull(Model model)
    {
        var hull = Bare(model);
        hull.RoundNormals();
        return hull;
    }

    /// <summary>As little of the model as casts much the same shadow.</summary>
    public static IndexedMesh Shadow(Model model) => new(ShapeFilter.LargeShapes(Bare(model), model.Bounds.Size));

    private static IndexedMesh Bare(Model model) =>
        new(CornersOf(model).Select(corner => corner with { Normal = default, Rgba = 0 }));

    private static IEnumerable<ModelVertex> CornersOf(Model model) => model.Pieces.SelectMany(
        (piece, number) =>
            piece.Mesh.Vertices.Select(vertex => new ModelVertex(vertex.Position, number, vertex.Normal, vertex.Rgba)));

    private void RoundNormals()
    {
        var vertices = CollectionsMarshal.AsSpan(Vertices);
        for (var i = 0; i < Indices.Count; i++)
        {
            var triangle = i - i % 3;
            ref var corner = ref vertices[Indices[i]];
            var toNext = (vertices[Indices[triangle + (i + 1) % 3]].Position - corner.Position).NormalizedOrZero();
            var toLast = (vertices[Indices[triangle + (i + 2) % 3]].Position - corner.Position).NormalizedOrZero();
            var angle = MathF.Acos(Math.Clamp(Vector3.Dot(toNext, toLast), -1, 1));
            corner = corner with { Normal = corner.Normal + Vector3.Cross(toNext, toLast).NormalizedOrZero() * angle };
        }
    }
}
