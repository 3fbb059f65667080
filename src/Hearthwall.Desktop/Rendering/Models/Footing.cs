namespace Hearthwall.Desktop.Rendering.Models;

/// <summary>The patch of ground that a model stands on, as a centre and two half-axes.</summary>
internal readonly record struct Footing(Vector3 Center, Vector3 Right, Vector3 Forward);
