using System.Buffers.Binary;
using System.Globalization;

namespace Hearthwall.Engine.Mathematics;

/// <summary>A colour with straight alpha; channels run from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => default;

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string text) =>
        ParseHex(text) ?? throw new FormatException($"'{text}' is not a colour of the form #RRGGBB or #RRGGBBAA.");

    public static Color Lerp(Color from, Color to, float t) => Of(Vector4.Lerp(from.ToVector4(), to.ToVector4(), t));

    public static Color operator *(Color c, float factor) => new(c.R * factor, c.G * factor, c.B * factor, c.A * factor);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>The channels as bytes, red in the lowest.</summary>
    public uint ToRgba() => Pack(ToVector4());

    /// <summary>Null for anything but "#RRGGBB" and "#RRGGBBAA".</summary>
    internal static Color? ParseHex(ReadOnlySpan<char> text) =>
        text is ['#', .. { Length: 6 or 8 } digits]
        && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits)
            ? Of(Unpack(BinaryPrimitives.ReverseEndianness(digits.Length == 6 ? bits << 8 | 0xFF : bits)))
            : null;

    /// <summary>Any four channels from 0 to 1 as bytes, the first in the lowest.</summary>
    internal static uint Pack(Vector4 channels)
    {
        var bytes = Vector4.ClampNative(channels, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }

    internal static Vector4 Unpack(uint bytes) =>
        new Vector4(bytes & 255, bytes >> 8 & 255, bytes >> 16 & 255, bytes >> 24) / 255;

    private static Color Of(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);
}
