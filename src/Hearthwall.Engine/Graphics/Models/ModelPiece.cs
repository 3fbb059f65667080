namespace Hearthwall.Engine.Graphics;

/// <summary>A rigid part of a model that can move about its pivot, carrying its children along.</summary>
/// <param name="Name">What animations call it.</param>
/// <param name="Parent">Index of the parent, always lower than the piece's own; -1 for the root.</param>
/// <param name="Pivot">In model space.</param>
/// <param name="Mesh">In model space; may be empty.</param>
public sealed record ModelPiece(string Name, int Parent, Vector3 Pivot, Mesh Mesh);
