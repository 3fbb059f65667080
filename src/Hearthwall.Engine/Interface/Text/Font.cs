using System.Collections.Concurrent;
using SkiaSharp;

namespace Hearthwall.Engine.Interface;

/// <summary>
/// One weight of the system's Chinese font. A character that font lacks is drawn from another installed font that
/// has it, as Chinese fonts that carry no Latin letters or digits of their own are common.
/// </summary>
public sealed class Font
{
    private const float MeasuringSize = 256;
    private const char SampleCharacter = '炉';

    [KeptAcrossRuns]
    private static readonly Lazy<Font> LazyRegular = new(() => new Font(SKFontStyle.Normal));

    [KeptAcrossRuns]
    private static readonly Lazy<Font> LazyBold = new(() => new Font(SKFontStyle.Bold));

    private static readonly string[] PreferredFamilies =
        ["Noto Sans CJK SC", "Source Han Sans SC", "Microsoft YaHei UI", "PingFang SC"];

    private readonly ConcurrentDictionary<char, float> advances = new();
    private readonly ConcurrentDictionary<char, SKTypeface> standIns = new();
    private readonly SKFontStyle style;
    private readonly SKTypeface typeface;
    private readonly SKFont chinese;

    private Font(SKFontStyle style)
        : this(FindTypeface(style) ?? throw new MissingFontException(), style)
    {
    }

    internal Font(SKTypeface typeface, SKFontStyle style)
    {
        this.style = style;
        this.typeface = typeface;
        chinese = new SKFont(typeface);
    }

    /// <exception cref="MissingFontException">The system has no Chinese font.</exception>
    public static Font Regular => LazyRegular.Value;

    public static Font Bold => LazyBold.Value;

    public bool CanDraw(char character) => Has(TypefaceOf(character), character);

    /// <summary>How far a character moves the pen, as a share of the font size.</summary>
    public float Advance(char character) => advances.GetOrAdd(character, static (key, font) =>
    {
        using var measurer = new SKFont(font.TypefaceOf(key), MeasuringSize)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
        };
        return measurer.MeasureText(key.ToString()) / MeasuringSize;
    }, this);

    /// <summary>Draws a character in white, thickened by an outline. The origin is its lower left corner.</summary>
    internal Raster Rasterise(char character, float pixelSize, float outline, out Vector2 origin)
    {
        using var font = new SKFont(TypefaceOf(character), pixelSize) { Hinting = SKFontHinting.Slight };
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        if (outline > 0)
        {
            paint.Style = SKPaintStyle.StrokeAndFill;
            paint.StrokeWidth = outline * 2;
            paint.StrokeJoin = SKStrokeJoin.Round;
        }

        var text = character.ToString();
        font.MeasureText(text, out var ink);
        ink.Inflate(outline + 1, outline + 1);
        var area = SKRectI.Ceiling(ink, outwards: true);
        origin = new Vector2(area.Left, -area.Bottom);
        return Raster.Draw(area.Width, area.Height,
            canvas => canvas.DrawText(text, -area.Left, -area.Top, SKTextAlign.Left, font, paint));
    }

    /// <summary>The Chinese font where it has the character, else the system's choice of a font that has it.</summary>
    private SKTypeface TypefaceOf(char character) => chinese.ContainsGlyph(character)
        ? typeface
        : standIns.GetOrAdd(character, static (key, font) =>
            SKFontManager.Default.MatchCharacter(null, font.style, ["zh-CN"], key) is { } match && Has(match, key)
                ? match
                : font.typeface, this);

    private static bool Has(SKTypeface typeface, char character)
    {
        using var font = new SKFont(typeface);
        return font.ContainsGlyph(character);
    }

    private static SKTypeface? FindTypeface(SKFontStyle style)
    {
        var fonts = SKFontManager.Default;
        foreach (var family in PreferredFamilies)
        {
            if (fonts.MatchFamily(family, style) is { } match && match.FamilyName == family)
            {
                return match;
            }
        }

        return fonts.MatchCharacter(null, style, ["zh-CN"], SampleCharacter);
    }
}
