/*
 * Stacks the emblem, the game's name and the motto in a column for the lobby and login screens.
 * AddEmblem can also be used alone, at a size of the caller's choosing.
 */
namespace Hearthwall.Content.Screens;

/// <summary>The game's name under its emblem.</summary>
internal static class TitleView
{
    public const string GameName = "炉火边城";

    public static void Add(Component parent)
    {
        var column = parent.AddColumn("Title", 0);
        AddEmblem(column, 168);

        var name = column.Add("Name", Texts.Of(GameName, 132, Theme.Gold, isBold: true).Outlined(7));
        (name.LetterSpacing, name.LineHeight, name.OutlineColor) = (8, 1.25f, Theme.Ink);
        (name.ShadowColor, name.ShadowOffset) = (Theme.Night.WithAlpha(0.8f), new Vector2(0, -8));
        column.Add("Motto", Texts.Of("建起城镇 · 守住炉火", 30, Theme.Cream)).LetterSpacing = 6;
    }

    /// <summary>The tower and its fire, in a flickering light.</summary>
    public static void AddEmblem(Component parent, float size)
    {
        var hearth = parent.AddGroup("Hearth").Sized(size);
        // Added before the emblem so that it lies behind. The Pulse is on the light alone, so the
        // tower itself holds steady.
        hearth.Add("Light", Surfaces.Glow(Theme.Amber.WithAlpha(0.4f), size * 0.85f)).Sized(size)
            .With(new Pulse { Fade = 0.4f, Period = 2.4f });
        hearth.AddIcon("Emblem", "Emblem", size);
    }
}
