namespace Hearthwall.Engine.Graphics;

/// <summary>A plain triangle list, wound so that (b - a) × (c - a) points outward.</summary>
public sealed class Mesh(MeshVertex[] vertices)
{
    public MeshVertex[] Vertices { get; } = vertices;

    public int TriangleCount => Vertices.Length / 3;
}
