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
        canvas.Add<WorldCanvas>();
        var label = Entity.Create("Text", canvas).Add(new Label
        {
            Text = Caption,
            FontSize = 28,
            IsBold = true,
            Fit = Fit.Width | Fit.Height,
            Color = Color.Hex("#ffe9d6"),
            OutlineWidth = 4,
            OutlineColor = Color.Hex("#8f2438"),
            BlocksPointer = false,
        });
        label.Frame.AnchoredPosition = new Vector2(0, offset);

        // Once the enemy has come, the words would lie across the very fight they announced.
        canvas.Add(new Binding(() => label.Enabled = !GameManager.Instance.isInvading));
        return canvas;
    }
}
