/*
 * Reads one colour per line, with the keyword as its name, and later resolves the words that
 * shapes use for them. Resolve carries a name and a shade through the swap layers and looks the
 * final name up only at the end, so a swapped name need not be in the palette itself.
 */
namespace Hearthwall.Engine.Graphics;

/// <summary>The named colours that all models share. A colour is red, green, blue and glow, each 0 to 1.</summary>
internal sealed class Palette
{
    private readonly Dictionary<string, Vector4> colours = [];

    public Palette(IEnumerable<ModelLine> lines)
    {
        foreach (var line in lines)
        {
            if (!colours.TryAdd(line.Keyword, new Vector4(ReadHex(line), line.Number("glow", 0))))
            {
                throw line.Error($"'{line.Keyword}' is defined twice");
            }

            line.RejectUnreadWords();
        }
    }

    /// <summary>Resolves "name" or "name*shade", following each layer of swaps from the innermost out.</summary>
    public Vector4 Resolve(string word, IEnumerable<Dictionary<string, string>> swaps, ModelLine line)
    {
        // Each layer is asked once, for the name the previous one left. "cloth*0.5" with
        // cloth=red*0.8 inside and red=blue outside becomes blue at 0.4.
        var (name, shade) = SplitShade(word, line);
        foreach (var layer in swaps)
        {
            if (layer.TryGetValue(name, out var replacement))
            {
                (name, var further) = SplitShade(replacement, line);
                shade *= further;
            }
        }

        return colours.TryGetValue(name, out var colour)
            ? colour * new Vector4(shade, shade, shade, 1)
            : throw line.Error($"the palette has no colour '{name}'");
    }

    private static (string Name, float Shade) SplitShade(string word, ModelLine line) =>
        word.Split('*') is [var name, var shade] ? (name, line.Numbers(shade, 1, 1)[0]) : (word, 1);

    private static Vector3 ReadHex(ModelLine line)
    {
        var word = line.Argument(1, "a colour");
        // An alpha other than 1 is refused, because the fourth channel comes from "glow".
        return Color.ParseHex(word) is { A: 1 } colour
            ? colour.ToVector4().AsVector3()
            : throw line.Error($"'{word}' is not of the form #rrggbb");
    }
}
