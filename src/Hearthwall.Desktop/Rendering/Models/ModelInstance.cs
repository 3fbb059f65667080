using System.Runtime.InteropServices;

namespace Hearthwall.Desktop.Rendering.Models;

/// <summary>One copy of a model as the shaders read it.</summary>
/// <param name="Placement">Where a resting copy stands. For a posed one, its first number is that of its first pose.</param>
/// <param name="Look">The tint; in an outline, x is the line's width.</param>
[StructLayout(LayoutKind.Sequential)]
internal readonly record struct ModelInstance(Affine Placement, Vector4 Look)
{
    public const int Bytes = 64;
}
