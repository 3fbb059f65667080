/*
 * Lays out the level's awards in a grid that starts at the upper right and holds nine to a row.
 * Build makes the empty grid and gives it to the controller as the root for relics, while Register
 * supplies the template of a single medal with its icon, count and hidden description.
 */
namespace Hearthwall.Content.Screens;

/// <summary>The awards taken in this level, as small medals under the controls in the upper right.</summary>
internal static class RelicBar
{
    /// <summary>
    /// Sets the grid's cell, the medal's corner radius and the offset of its note together. Half of
    /// it, 29, as the radius rounds the square plate into a circle.
    /// </summary>
    private const float MedalSize = 58;

    public static void Register(Catalog catalog) => catalog.AddTemplate(Prefabs.Relic, BuildRelic);

    public static void Build(Frame main, CanvasController controller) => controller.relicsRoot = main.AddGroup("Relics")
        .At(Anchor.TopRight, -Theme.Wide, -112)
        .With(new Busy())
        .With(new GridLayout
        {
            CellSize = new Vector2(MedalSize),
            Spacing = 6,
            Columns = 9,
            Alignment = Anchor.TopRight,
            Fit = Fit.Both,
        })
        .Entity;

    private static void BuildRelic(Entity root)
    {
        var plate = Surfaces.Hud();
        (plate.Radius, plate.BorderColor) = (MedalSize / 2, Theme.Gold.WithAlpha(0.8f));
        var medal = root.AsFrame().With(plate);
        var icon = medal.AddIcon("Icon", null, 42);
        var count = medal.Add("Count", Texts.Of("", 24, Theme.Gold, isBold: true).Outlined())
            .CenteredOn(Anchor.BottomRight, -8, 10);

        // The first offset is soon replaced by the binding below, which takes the grid's lower
        // edge and subtracts the medal's own top edge, its position plus 29, because the note is
        // anchored to that top.
        var note = medal.Add("Description", Surfaces.Hud()).AsRow(padding: new Edges(18, 10))
            .At(Anchor.TopRight, 0, -MedalSize - 8).Untouchable().Hidden();

        // The note hangs below the last row, since later medals would be drawn over it.
        note.With(new Binding(() => note.Frame.AnchoredPosition =
            new Vector2(0, root.Parent!.AsFrame().Bounds.Min.Y - root.LocalPosition.Y - (MedalSize / 2) - Theme.Tight)));
        root.Add(new Relic
        {
            relicButton = medal.OnClick(null),
            icon = icon,
            numText = count,
            DescriptionPanel = note.Entity,
            DescriptionText = note.Add("Text", Texts.Of("", 26, Theme.Cream)),
        });
    }
}
