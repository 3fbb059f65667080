using System.Runtime.InteropServices;

namespace Hearthwall.Engine.Graphics;

/// <summary>One corner of a triangle. The colour is sRGB with red in the lowest byte; alpha is glow strength.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct MeshVertex(Vector3 Position, Vector3 Normal, uint Rgba);
