using Hearthwall.Content.Screens;

namespace Hearthwall.Content.Templates;

/// <summary>The arrows on the ground that show where the next wave will come from. The marker faces that way.</summary>
public static class InvasionMarker
{
    private const string Caption = "敌人将从这里来袭";

    public static void Register(Catalog catalog) => catalog.AddTemplate(Prefabs.NextInvadeTip, Build);

    private static void Build(Entity root)
    {
        var arrows = root.AddModel("Extras/InvasionArrows");
        arrows.Require<ModelRenderer>().CastsShadow = false;
        arrows.Loop("Invasion", "March");

        // Either caption stands beyond the arrows' tail, on the side of it that leaves them in view.
        root.Add(new NextInvadeTip { textGO = AddCaption(root, offset: -26), textGO2 = AddCaption(root, offset: 26) });
    }

    private static Entity AddCaption(Entity root, float offset)
    {
        var canvas = root.AddChild("Caption", new Vector3(0, 0, 7));
        var plate = canvas.Add<WorldCanvas>().Add("Plate", Surfaces.Flat(Theme.Red.Shade(0.74f)))
            .AsRow(padding: new Edges(20, 6)).At(Anchor.Center, 0, offset).Untouchable().With(new KeepsClear());
        plate.Add("Text", Texts.Of(Caption, 26, Theme.Cream, isBold: true));

        // Once the enemy has come, the words would lie across the very fight they announced.
        canvas.Add(new Binding(() => plate.Entity.SetActive(!GameManager.Instance.isInvading)));
        return canvas;
    }
}
