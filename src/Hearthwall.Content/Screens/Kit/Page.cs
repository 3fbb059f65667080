namespace Hearthwall.Content.Screens;

/// <summary>
/// A hidden panel that takes the whole screen. Its upper left is left to the resource bar, and its title and close
/// button stand in the upper right.
/// </summary>
/// <param name="Root">What is shown and hidden.</param>
/// <param name="Body">The room for content, centred under the top band and of the same size on every screen.</param>
public sealed record Page(Entity Root, Frame Body)
{
    public static readonly Vector2 BodySize = new(1800, 912);

    /// <param name="onClose">If given, the page has a close button named after it.</param>
    public static Page Create(Component parent, string name, string title, Action? onClose)
    {
        var ground = parent.Add(name, Surfaces.Backdrop()).Stretched().Hidden();
        var band = ground.Add("Band", Surfaces.Flat(Theme.Night.WithAlpha(0.85f), 0))
            .Spanning(Anchor.TopLeft, Anchor.TopRight, new Edges(0, 0, 0, -Theme.TopBarHeight));
        band.AddRule(0).Spanning(Anchor.BottomLeft, Anchor.BottomRight, new Edges(0, -2, 0, 0));

        var corner = band.AddRow("Corner", Theme.Wide).At(Anchor.Right, -Theme.Wide, 2);
        corner.Add("Title", Texts.Of(title, 44, Theme.Cream, isBold: true));
        if (onClose is not null)
        {
            corner.AddIconButton($"Close{name}Button", "Close", onClose);
        }

        var body = ground.AddGroup("Body").Sized(BodySize.X, BodySize.Y).At(Anchor.Center, 0, -Theme.TopBarHeight / 2)
            .With(new Entrance { StartScale = 1, StartOffset = new Vector2(0, -24) });
        return new Page(ground.Entity, body);
    }
}
