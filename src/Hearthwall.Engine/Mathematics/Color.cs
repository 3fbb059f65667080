using System.Globalization;

namespace Hearthwall.Engine.Mathematics;

/// <summary>A colour with straight alpha; channels run from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => default;

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string text)
    {
        if (text.Length is not (7 or 9) || text[0] != '#')
        {
            throw new FormatException($"'{text}' is not a colour of the form #RRGGBB or #RRGGBBAA.");
        }

        float Channel(int start) => byte.Parse(text.AsSpan(start, 2), NumberStyles.HexNumber) / 255f;
        return new Color(Channel(1), Channel(3), Channel(5), text.Length == 9 ? Channel(7) : 1);
    }

    public static Color Lerp(Color from, Color to, float t)
    {
        var mixed = Vector4.Lerp(from.ToVector4(), to.ToVector4(), t);
        return new Color(mixed.X, mixed.Y, mixed.Z, mixed.W);
    }

    public static Color operator *(Color c, float factor) => new(c.R * factor, c.G * factor, c.B * factor, c.A * factor);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>Packs the channels as bytes, red in the lowest.</summary>
    public uint ToRgba() => Byte(R) | Byte(G) << 8 | Byte(B) << 16 | Byte(A) << 24;

    private static uint Byte(float channel) => (uint)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
