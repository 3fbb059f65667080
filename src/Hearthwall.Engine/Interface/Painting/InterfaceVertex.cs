using System.Runtime.InteropServices;

namespace Hearthwall.Engine.Interface;

/// <summary>A corner of a quad of the interface. All lengths are in screen pixels.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct InterfaceVertex
{
    /// <summary>The <see cref="Edge"/> of a quad that is one plain colour or gradient.</summary>
    public const float Flat = 0;

    /// <summary>The <see cref="Edge"/> of a quad that shows a part of the atlas.</summary>
    public const float Textured = -1;

    /// <summary>The same, drained of colour.</summary>
    public const float TexturedGrey = -2;

    public Vector2 Position;

    /// <summary>The point in the atlas, or the offset from the centre of the shape.</summary>
    public Vector2 Sample;

    /// <summary>Half the width, half the height, the corner radius and the border width of the shape.</summary>
    public Vector4 Shape;

    /// <summary>The width over which the shape's edge fades, or one of the constants above.</summary>
    public float Edge;

    /// <summary>Premultiplied RGBA.</summary>
    public uint Fill;

    public uint Border;
}
