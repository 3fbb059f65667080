using System.Runtime.InteropServices;

namespace Hearthwall.Desktop.Rendering.Models;

/// <summary>An affine transform as three vectors, each of which gives one coordinate of a transformed point.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly record struct Affine(Vector4 X, Vector4 Y, Vector4 Z)
{
    public static Affine Of(in Matrix4x4 transform)
    {
        var columns = Matrix4x4.Transpose(transform);
        return new Affine(columns.X, columns.Y, columns.Z);
    }

    public static Affine FromPose(int firstPose) => new(new Vector4(firstPose, 0, 0, 0), default, default);
}
