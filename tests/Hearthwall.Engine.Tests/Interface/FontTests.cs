using SkiaSharp;

namespace Hearthwall.Engine.Tests.Interface;

public sealed class FontTests
{
    /// <summary>A font with no glyphs at all stands for a Chinese font that lacks the Latin letters and digits.</summary>
    [Theory]
    [InlineData('0')]
    [InlineData('F')]
    [InlineData('·')]
    [InlineData('荣')]
    public void A_character_that_the_chosen_font_lacks_is_drawn_from_an_installed_font_that_has_it(char character)
    {
        var font = new Font(SKTypeface.Empty, SKFontStyle.Normal);

        Assert.True(font.CanDraw(character));
        Assert.InRange(font.Advance(character), 0.2f, 1.2f);
        var glyph = font.Rasterise(character, 32, 0, out _);
        Assert.Contains(glyph.Pixels, static value => value > 128);
    }
}
