/*
 * Registers the small cream and the big gold damage number as templates, both built by one method
 * that hangs a single animated label on a world canvas.
 */
namespace Hearthwall.Content.Screens;

/// <summary>The numbers that leap from whoever is hit.</summary>
internal static class DamageNumbers
{
    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(Vfx.SmallDamage, root => Build(root, 26, Theme.Cream));
        catalog.AddTemplate(Vfx.BigDamage, root => Build(root, 32, Theme.Gold));
    }

    private static void Build(Entity root, float size, Color color)
    {
        var canvas = root.Add(new WorldCanvas { Order = OverheadOrder.DamageNumbers, MaxZoomScale = 1.1f })
            .Sized(0).Untouchable();
        var number = canvas.Add("Number", Texts.Of("", size, color, isBold: true).Outlined());
        // DamageLeap requires the Transporter on its own entity, to report its end, and the
        // WorldCanvas on its direct parent.
        number.Entity.Add<Transporter>();
        number.Entity.Add<DamageLeap>();
        root.Add(new DamageShower { damageText = number });
    }
}
