using System.Runtime.InteropServices;

namespace Hearthwall.Desktop.Rendering.Models;

/// <summary>All the triangles of a model with equal vertices shared.</summary>
internal sealed class IndexedMesh
{
    /// <summary>A shape that spans less than this share of its model changes no shadow or outline that could be seen.</summary>
    private const float SmallestShare = 0.014f;

    private readonly Dictionary<ModelVertex, int> numbers = [];

    public List<ModelVertex> Vertices { get; } = [];

    public List<int> Indices { get; } = [];

    /// <summary>The model as it is seen.</summary>
    public static IndexedMesh Surface(Model model) => Weld(model, (vertex, piece) => new(vertex.Position, piece, vertex.Normal, vertex.Rgba));

    /// <summary>The model's bulk, for shadows and outlines: no small details, no colours, and rounded normals.</summary>
    public static IndexedMesh Hull(Model model)
    {
        var hull = Weld(model, (vertex, piece) => new(vertex.Position, piece, default, 0));
        hull.DropShapesBelow(SpanOf(model.Bounds.Size) * SmallestShare);
        hull.RoundNormals();
        return hull;
    }

    private static IndexedMesh Weld(Model model, Func<MeshVertex, int, ModelVertex> convert)
    {
        var mesh = new IndexedMesh();
        for (var piece = 0; piece < model.Pieces.Count; piece++)
        {
            foreach (var vertex in model.Pieces[piece].Mesh.Vertices)
            {
                mesh.Add(convert(vertex, piece));
            }
        }

        return mesh;
    }

    private void Add(ModelVertex vertex)
    {
        if (numbers.TryAdd(vertex, Vertices.Count))
        {
            Vertices.Add(vertex);
        }

        Indices.Add(numbers[vertex]);
    }

    private void DropShapesBelow(float span)
    {
        var shapeOf = FindShapes();
        var bounds = new Dictionary<int, (Vector3 Min, Vector3 Max)>();
        for (var i = 0; i < Vertices.Count; i++)
        {
            var position = Vertices[i].Position;
            var (min, max) = bounds.GetValueOrDefault(shapeOf[i], (position, position));
            bounds[shapeOf[i]] = (Vector3.Min(min, position), Vector3.Max(max, position));
        }

        var kept = Indices.Where(index => SpanOf(bounds[shapeOf[index]].Max - bounds[shapeOf[index]].Min) >= span).Select(index => Vertices[index]).ToList();
        numbers.Clear();
        Vertices.Clear();
        Indices.Clear();
        kept.ForEach(Add);
    }

    /// <summary>The area of a box's largest face.</summary>
    private static float SpanOf(Vector3 size) => MathF.Max(size.X * size.Y, MathF.Max(size.Y * size.Z, size.X * size.Z));

    /// <summary>For each vertex, one vertex that stands for all those joined to it by triangles.</summary>
    private int[] FindShapes()
    {
        var links = Enumerable.Range(0, Vertices.Count).ToArray();
        for (var i = 0; i < Indices.Count; i++)
        {
            links[Head(Indices[i])] = Head(Indices[i - i % 3]);
        }

        return [.. links.Select((_, vertex) => Head(vertex))];

        int Head(int vertex)
        {
            while (links[vertex] != vertex)
            {
                vertex = links[vertex] = links[links[vertex]];
            }

            return vertex;
        }
    }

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
