namespace Hearthwall.Desktop.Rendering.Models;

/// <summary>Tells a mesh's separate shapes apart, to leave the small ones out of the shadow map.</summary>
internal static class ShapeFilter
{
    /// <summary>A shape that spans less than this share of its model casts no shadow that would be missed.</summary>
    private const float SmallestShare = 0.018f;

    /// <summary>The corners of the triangles of all the larger shapes.</summary>
    public static IEnumerable<ModelVertex> LargeShapes(IndexedMesh mesh, Vector3 modelSize)
    {
        var shapeOf = FindShapes(mesh);
        var boxes = mesh.Vertices.Select(vertex => (Min: vertex.Position, Max: vertex.Position)).ToArray();
        for (var i = 0; i < shapeOf.Length; i++)
        {
            ref var box = ref boxes[shapeOf[i]];
            box = (Vector3.Min(box.Min, mesh.Vertices[i].Position), Vector3.Max(box.Max, mesh.Vertices[i].Position));
        }

        var smallest = SpanOf(modelSize) * SmallestShare;
        return mesh.Indices
            .Where(vertex => SpanOf(boxes[shapeOf[vertex]].Max - boxes[shapeOf[vertex]].Min) >= smallest)
            .Select(vertex => mesh.Vertices[vertex]);
    }

    /// <summary>The area of a box's largest face.</summary>
    private static float SpanOf(Vector3 size) =>
        MathF.Max(size.X * size.Y, MathF.Max(size.Y * size.Z, size.X * size.Z));

    /// <summary>For each vertex, one vertex that stands for all those joined to it by triangles.</summary>
    private static int[] FindShapes(IndexedMesh mesh)
    {
        var links = Enumerable.Range(0, mesh.Vertices.Count).ToArray();
        for (var i = 0; i < mesh.Indices.Count; i++)
        {
            links[Head(mesh.Indices[i])] = Head(mesh.Indices[i - i % 3]);
        }

        return [.. Enumerable.Range(0, links.Length).Select(Head)];

        int Head(int vertex)
        {
            while (links[vertex] != vertex)
            {
                vertex = links[vertex] = links[links[vertex]];
            }

            return vertex;
        }
    }
}
