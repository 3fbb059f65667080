/*
 * Turns a tagged string into a flat list of glyphs in one pass from left to right. Read offers a
 * '<' that has a later '>' to TryApply, which changes the running size, weight or colour; other
 * characters become glyphs with the settings of that moment. Tags do not nest: a closing tag goes
 * back to the style's value. The settings outlast Read, so each text needs a new struct.
 */
namespace Hearthwall.Engine.Interface;

/// <summary>Reads a tagged text into glyphs. Anything that is not a known tag is ordinary text.</summary>
internal struct RichText(TextStyle style)
{
    private float size = style.Size;
    private bool isBold = style.IsBold;
    private Color? color;

    public void Read(ReadOnlySpan<char> text, float scale, List<Glyph> glyphs)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '<' && text[i..].IndexOf('>') is > 0 and var end && TryApply(text.Slice(i + 1, end - 1)))
            {
                // For "<b>" end is 2, so this lands on '>' and the loop's own step passes it.
                i += end;
                continue;
            }

            var font = isBold ? Font.Bold : Font.Regular;
            // A newline stays in the list without width, because TextBlock ends lines on it.
            var advance = text[i] == '\n' ? 0 : (font.Advance(text[i]) * size + style.LetterSpacing) * scale;
            glyphs.Add(new Glyph
            {
                Character = text[i],
                Font = font,
                Size = size * scale,
                Advance = advance,
                Color = color,
            });
        }
    }

    private bool TryApply(ReadOnlySpan<char> tag)
    {
        switch (tag)
        {
            case "b" or "/b":
                isBold = tag is "b" || style.IsBold;
                return true;
            case "/size":
                size = style.Size;
                return true;
            case "/color":
                color = null;
                return true;
        }

        if (tag.StartsWith("size=") && ContentText.ParseNumber(tag[5..]) is { } tagged)
        {
            size = tagged * style.SizeTagScale;
            return true;
        }

        if (tag.StartsWith("color=") && Color.ParseHex(tag[6..]) is { } named)
        {
            color = named;
            return true;
        }

        return false;
    }
}
