/*
 * Puts the log page on a night-coloured ground that hides what is beneath, then gives its empty
 * label and its list to a DebugConsole on the root. The page is active from the start.
 */
namespace Hearthwall.Content.Screens;

/// <summary>The page that shows the log.</summary>
internal static class ConsoleView
{
    public static void Build(Entity root)
    {
        var night = root.AsFrame().Stretched().With(new Panel { Fill = Theme.Night, HidesWhatIsBeneath = true });
        var page = Page.Create(night, "Console", "运行日志", DebugConsole.Close);
        var list = page.Body.Add("Sheet", Surfaces.Window()).Stretched().AddList("Log").Stretched(32);
        var lines = list.Content.Add("Lines", Texts.Of("", 26, Theme.Cream)).Wrapped(0).Aligned(Anchor.TopLeft);
        root.Add(new DebugConsole(lines, list));
        page.Root.SetActive(true);
    }
}
