using System.Runtime.InteropServices;

namespace Hearthwall.Desktop.Rendering.Models;

/// <summary>A vertex as the model shaders read it.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly record struct ModelVertex(Vector3 Position, float Piece, Vector3 Normal, uint Rgba)
{
    public const int Bytes = 32;
}
