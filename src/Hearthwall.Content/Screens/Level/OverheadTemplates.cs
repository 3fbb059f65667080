/*
 * Builds the templates that hang over units and buildings, and the slot that shows a producer's
 * progress. The unit and building templates each put their canvas under a "Top" entity, hand the
 * widgets to a controller on the root, and wait for that controller to learn its owner. Only then
 * is the owner's model measured and "Top" raised above it, which moves all that hangs there in one
 * step.
 */
namespace Hearthwall.Content.Screens;

/// <summary>What floats over units and buildings: health, loads, garrisons and the progress of work.</summary>
internal static class OverheadTemplates
{
    private const float Headroom = 0.7f;
    private const float BossHeadroom = 1.5f;
    /// <summary>
    /// Measured in design units down from the top of the screen, so it is multiplied by the canvas
    /// scale before it is compared with pixels.
    /// </summary>
    private const float TipRoom = Theme.TopBarHeight + 76;

    /// <summary>Spires and flagpoles reach higher, but a badge up there would seem to belong to nothing.</summary>
    private const float HighestTop = 8.5f;

    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(Prefabs.UnitCanvas, BuildUnitCanvas);
        catalog.AddTemplate(Prefabs.BuildingCanvas, BuildBuildingCanvas);
        catalog.AddTemplate(Prefabs.ProduceSlot, BuildProduceSlot);
    }

    private static void BuildUnitCanvas(Entity root)
    {
        // The canvas and the root of the damage numbers both hang here, so one change of height
        // moves them together.
        var top = Entity.Create("Top", root);
        var canvas = AddCanvas(top);
        var bar = new HealthBarView(canvas);
        var bag = AddBadge(canvas, "Bag", null).At(Anchor.Bottom, 0, 10).Hidden();
        var overhead = root.Add(new UnitCanvasController
        {
            healthBarDeltaSlider = bar.RecentDamage,
            healthBarSlider = bar.Health,
            healthBarFill = bar.Fill,
            bagGO = bag.Entity,
            bagIcon = bag.Entity.FindChild("Icon")!.Require<Image>(),
            bagNumText = bag.Add("Amount", BadgeText()),
            buyWorkerTip = AddWorkerTip(canvas, top),
            DamageNumRoot = Entity.Create("DamageNumbers", top),
        });
        // The owner is unknown while the template is built, so height and bar size have to wait
        // until the controller has its unit.
        root.Add(Binding.Once(() => overhead.thisUnit, unit =>
        {
            var headroom = HealthBarView.IsBoss(unit) ? BossHeadroom : Headroom;
            // A model 10 high counts as 8.5, which puts an ordinary unit's bar at 8.5 + 0.7 = 9.2
            // and a boss's at 10. With no model showing, the height is taken as 3.
            top.LocalPosition = new Vector3(0, TopOf(unit.Entity) + headroom, 0);
            bar.FitTo(unit);
        }));
    }

    /// <summary>The tip gives way to the controls along the top of the screen, which would cut it in half.</summary>
    private static Entity AddWorkerTip(WorldCanvas canvas, Entity top)
    {
        var tip = canvas.AddBubble("BuyWorkerTip", "可以招募工人", Anchor.Bottom).At(Anchor.Bottom, 0, 28).Hidden();
        // Only the opacity changes here, so whether the tip is active remains a separate matter.
        return tip.With(new Binding(() => tip.Frame.Opacity = HasRoom() ? 1 : 0)).Entity;

        // Without a main camera the left side is null, the comparison is false, and the tip stays
        // invisible.
        bool HasRoom() => Camera.Main?.WorldToScreen(top.Position).Y < Screen.Height - (TipRoom * Canvas.Scale);
    }

    /// <summary>Badges stand on the building's face, below its health bar, so the two canvases never meet.</summary>
    private static void BuildBuildingCanvas(Entity root)
    {
        var top = Entity.Create("Top", root);
        // Order -1 puts the badges under the canvases of order 0, such as the one with the health
        // bar. The column hangs downwards from 14 below "Top".
        var column = AddCanvas(top, OverheadOrder.Badges).AddColumn("Badges", 4).At(Anchor.Top, 0, -14);
        var station = AddBadge(column, "Garrison", "Shield").Hidden();
        var overhead = root.Add(new BuildingCanvasController
        {
            stationGO = station.Entity,
            stationText = station.Add("Amount", BadgeText()),
            group = column.AddColumn("Work", 4).Entity,
        });
        root.Add(Binding.Once(() => overhead.buFun, building =>
            top.LocalPosition = new Vector3(0, TopOf(building.Entity) + Headroom, 0)));
    }

    private static void BuildProduceSlot(Entity root)
    {
        var slot = root.AsFrame().With(BadgePlate()).AsRow(5, new Edges(6, 0, 12, 0));
        root.Add(new ProduceSlot
        {
            icon = slot.AddIcon("Icon", null, 28),
            slider = slot.AddBar("Progress", Theme.Gold, 60, 12),
            numText = slot.Add("Amount", BadgeText()),
        });
    }

    private static WorldCanvas AddCanvas(Entity parent, int order = 0) =>
        Entity.Create("Canvas", parent).Add(new WorldCanvas { Order = order }).Sized(0).Untouchable();

    /// <summary>
    /// The icon's child must keep the name "Icon", by which the unit canvas finds the bag's
    /// picture. A null icon leaves the picture to be chosen later, as the bag does.
    /// </summary>
    private static Panel AddBadge(Component parent, string name, string? icon)
    {
        var badge = parent.Add(name, BadgePlate()).AsRow(3, new Edges(6, 0, 11, 0));
        badge.AddIcon("Icon", icon, 28);
        return badge;
    }

    private static Panel BadgePlate() => Surfaces.Flat(Theme.Dusk);

    private static Label BadgeText() => Texts.Of("", 26, Theme.Cream, isBold: true);

    /// <summary>The height of the tallest model that the object shows.</summary>
    private static float TopOf(Entity thing) => thing.GetInChildren<ModelRenderer>()
        .Where(renderer => renderer is { Entity.IsActive: true, Model: not null })
        .Select(renderer => Math.Min(renderer.Model!.Bounds.Max.Y * renderer.Entity.LocalScale.Y, HighestTop))
        .DefaultIfEmpty(3)
        .Max();
}
