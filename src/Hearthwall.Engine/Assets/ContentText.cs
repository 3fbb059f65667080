using System.Globalization;

namespace Hearthwall.Engine.Assets;

/// <summary>What all the content formats agree on: words, comments and numbers.</summary>
internal static class ContentText
{
    public static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// The lines that say something, numbered from 1. A comment starts with a '#' standing alone, which leaves
    /// "#rrggbb" free for colours.
    /// </summary>
    public static IEnumerable<(int Number, string[] Words)> Lines(string text) => text.Split('\n')
        .Select((line, index) => (Number: index + 1, Words: Words(line).TakeWhile(word => word != "#").ToArray()))
        .Where(line => line.Words.Length > 0);

    /// <summary>Null for anything but a finite number.</summary>
    public static float? ParseNumber(ReadOnlySpan<char> text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : null;
}
