/*
 * Sets a tagged text into positioned lines. Set has RichText fill the glyph list, then cuts lines
 * off the front of what remains: LineLength finds the longest that fits, BestLineLength may
 * shorten it for a better break, and AddLine writes positions and the line's width into the
 * glyphs. AddLine also places each line by the Size reached so far, so lines must be added from
 * top to bottom.
 */
using System.Runtime.InteropServices;

namespace Hearthwall.Engine.Interface;

/// <summary>A text broken into lines. It is set in design units, so it is the same at every screen size.</summary>
internal sealed class TextBlock
{
    // The middle of a Chinese character lies this share of the font size above the baseline.
    private const float Midline = 0.38f;
    private const int ShortestLastLine = 4;
    private const string NeverStartsLine = "，。、；：！？）》」』”’…%,.;:!?) ";
    private const string EndsClause = "，。；：！？";
    private const string NeverEndsLine = "（《「『“‘(+";

    private readonly List<Glyph> glyphs = [];

    public Span<Glyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    public Vector2 Size { get; private set; }

    public int LineCount { get; private set; }

    /// <param name="isEven">Whether two lines are made alike, as centred text wants.</param>
    public void Set(string text, TextStyle style, float scale, float maxWidth, bool isEven)
    {
        glyphs.Clear();
        glyphs.Capacity = Math.Max(glyphs.Capacity, text.Length);
        new RichText(style).Read(text, scale, glyphs);
        (Size, LineCount) = (Vector2.Zero, 0);
        for (var rest = Glyphs; rest.Length > 0;)
        {
            var length = LineLength(rest, maxWidth);
            if (length < rest.Length && rest[length - 1].Character != '\n')
            {
                // With 10 glyphs left and room for 8, even text aims for 5 and other text for 6,
                // which leaves 4 for the last line.
                var wished = isEven ? rest.Length / 2f : Math.Min(length, rest.Length - ShortestLastLine);
                length = BestLineLength(rest, length, wished, maxWidth);
            }

            AddLine(rest[..length], style.LineHeight, style.LetterSpacing * scale);
            rest = rest[length..];
        }
    }

    private static int LineLength(Span<Glyph> text, float maxWidth)
    {
        var (width, lastBreak) = (0f, 0);
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i].Character == '\n')
            {
                return i + 1;
            }

            lastBreak = i > 0 && MayBreak(text[i - 1].Character, text[i].Character) ? i : lastBreak;
            width += text[i].Advance;
            // Spaces may hang past the edge. The first glyph is taken even if it is too wide, so a
            // line is never empty and the loop in Set ends.
            if (i > 0 && width > maxWidth + 0.01f && text[i].Character != ' ')
            {
                return lastBreak > 0 ? lastBreak : i;
            }
        }

        return text.Length;
    }

    /// <summary>Of the breaks that leave one more line, the most natural one near the wished length.</summary>
    private static int BestLineLength(Span<Glyph> text, int longest, float wished, float maxWidth)
    {
        var (best, bestCost) = (longest, float.MaxValue);
        // What follows the break must fit on one line. If it does not even after the longest line,
        // the loop ends at once and the longest stands.
        for (var i = longest; i > 0 && LineLength(text[i..], maxWidth) == text.Length - i; i--)
        {
            // Among 20 glyphs, an awkwardness of 0.4 costs as much as lying 8 glyphs from the
            // wished length.
            var cost = Math.Abs(i - wished) + text.Length * Awkwardness(text[i - 1].Character, text[i].Character);
            if (cost < bestCost && MayBreak(text[i - 1].Character, text[i].Character))
            {
                (best, bestCost) = (i, cost);
            }
        }

        return best;
    }

    /// <summary>Chinese has no spaces, so any break but these may fall inside a word.</summary>
    private static float Awkwardness(char before, char after) => before switch
    {
        _ when EndsClause.Contains(before) => 0,
        '的' or '、' => 0.15f,
        ' ' when IsInWord(after) => 0.15f,
        _ => 0.4f,
    };

    private static bool MayBreak(char before, char after) =>
        !NeverStartsLine.Contains(after) && !NeverEndsLine.Contains(before) && !(IsInWord(before) && IsInWord(after));

    private static bool IsInWord(char character) => character is > ' ' and <= '~';

    private void AddLine(Span<Glyph> line, float lineHeight, float letterSpacing)
    {
        var (pen, width, tallest) = (0f, 0f, 0f);
        foreach (ref var glyph in line)
        {
            glyph.Position.X = pen;
            pen += glyph.Advance;
            // Trailing whitespace and the spacing after the last visible glyph do not count, so
            // they cannot shift aligned text.
            width = char.IsWhiteSpace(glyph.Character) ? width : pen - letterSpacing;
            tallest = Math.Max(tallest, glyph.Size);
        }

        foreach (ref var glyph in line)
        {
            // Size.Y is still the height of the lines above. In a first line of size 20 and line
            // height 1.3, the baseline lies at -20.6, which puts a character's middle at -13, half
            // the line's 26.
            glyph.Position.Y = -Size.Y - tallest * (lineHeight / 2 + Midline);
            glyph.LineWidth = width;
        }

        Size = new Vector2(Math.Max(Size.X, width), Size.Y + tallest * lineHeight);
        LineCount++;
    }
}
