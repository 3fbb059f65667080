namespace Hearthwall.Content.Screens;

/// <summary>A hidden window over a dimmed screen. Its body is a column that grows with what is added to it.</summary>
/// <param name="Root">What is shown and hidden.</param>
public sealed record Dialog(Entity Root, Panel Body, Label Title)
{
    /// <param name="onClose">If given, the window has a close button named after the dialog.</param>
    public static Dialog Create(Component parent, string name, string title, float width, Action? onClose = null)
    {
        var scrim = parent.Add(name, Surfaces.Scrim()).Stretched().With(new Entrance { StartScale = 1 }).Hidden();
        var body = scrim.Add("Window", Surfaces.Window()).Sized(width, 0)
            .AsColumn(Theme.Wide, new Edges(Theme.Margin, 32, Theme.Margin, 48), Fit.Height)
            .With(new Entrance());
        var heading = body.Add("Title", Texts.Of(title, 44, Theme.Cream, isBold: true));
        body.AddRule(width - 2 * Theme.Margin);
        if (onClose is not null)
        {
            body.AddIconButton($"Close{name}Button", "Close", onClose).Sized(60).CenteredOn(Anchor.TopRight, -62, -58);
        }

        return new Dialog(scrim.Entity, body, heading);
    }
}
