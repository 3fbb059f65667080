/*
 * Makes two dialogs on the resource page: one that describes a single resource, and a number
 * editor for its production targets. Build leaves the texts empty or at zero and hands their
 * labels to the controller. A click on a target key calls ModifyNum with the number of its
 * ResDetailNumType, while the editor's own buttons talk to the NumModifyPanel that Build stores in
 * numModifyPanel.
 */
namespace Hearthwall.Content.Screens;

/// <summary>Where one resource comes from, its three production targets, and the editor of a target.</summary>
internal static class ResourceDetailView
{
    private const float Width = 1040;
    private const float Room = Width - 2 * Theme.Margin;
    private const int FormulaRows = 3;
    private const int FormulaSources = 3;

    private static readonly int[] Steps = [-100, -10, -1, 1, 10, 100];

    public static void Build(Frame page, CanvasController controller)
    {
        // The title is empty here because it belongs to the resource on show; the controller
        // receives the label to write it.
        var dialog = Dialog.Create(page, "ResourceDetail", "", Width, () => controller.SetResDetailPanelActive(false));
        (controller.ResDetailPanel, controller.ResDetailPanelTitle) = (dialog.Root, dialog.Title);
        AddSummary(dialog.Body, controller);

        var formulas = dialog.Body.AddRow("Formulas");
        // One entity per formula row, three in all, whatever the resource; a recipe with more than
        // three sources would find no node for the fourth.
        controller.ResDetailPanelFormulas = [.. Enumerable.Range(0, FormulaRows).Select(_ => AddFormula(formulas))];

        var targets = dialog.Body.AddRow("Targets");
        controller.ResDetailPanelMissionNum = AddTarget(ResDetailNumType.MissionNum, "临时生产目标");
        controller.ResDetailPanelMaxNum = AddTarget(ResDetailNumType.MaxNum, "持续生产目标");
        controller.ResDetailPanelMinNum = AddTarget(ResDetailNumType.MinNum, "备用库存数量");
        // The editor hangs from the page, not from the detail dialog, so hiding that dialog's root
        // does not by itself hide the editor.
        controller.numModifyPanel = AddEditor(page);

        Label AddTarget(ResDetailNumType type, string caption)
        {
            // Three keys and two gaps of Theme.Gap add up to Room, the dialog's width within its
            // margins.
            var key = targets.Add($"Edit{type}Button", Surfaces.Key(ButtonKind.Plain))
                .Sized((Room - 2 * Theme.Gap) / 3, 140);
            key.OnClick(() => controller.ModifyNum((int)type));
            key.Add("Caption", Texts.Body(caption)).At(Anchor.Top, 0, -16);
            key.AddIcon("Icon", "Edit", 40).At(Anchor.BottomRight, -20, 28);
            return key.Add("Value", Texts.Of("0", 52, Theme.Gold, isBold: true)).Boxed(170, 68).At(Anchor.Bottom, 0, 14);
        }
    }

    private static void AddSummary(Panel body, CanvasController controller)
    {
        const float Socket = 208;
        // What the socket and the row's spacing of 32 leave of Room; change the spacing below and
        // this must follow.
        const float TextWidth = Room - Socket - 32;
        var summary = body.AddRow("Summary", 32);
        var socket = summary.Add("Socket", Surfaces.Well()).Sized(Socket);
        controller.ResDetailPanelIcon = socket.AddIcon("Icon", null, 132).At(Anchor.Top, 0, -14);
        var stock = socket.AddRow("Stock", Theme.Tight).At(Anchor.Bottom, 0, 12);
        stock.Add("Caption", Texts.Note("库存"));
        controller.ResDetailPanelNum = stock.Add("Amount", Texts.Of("", 32, Theme.Gold, isBold: true));

        var facts = summary.AddColumn("Facts", Theme.Gap, Anchor.Left);
        controller.ResDetailPanelDescription = facts.Add("Description", Texts.Of("", 30, Theme.Cream))
            .Wrapped(TextWidth).Aligned(Anchor.Left);
        var source = facts.AddRow("Source", 0);
        source.Add("Caption", Texts.Of("来源：", 26, Theme.Muted));
        controller.ResDetailPanelWorksite = source.Add("Places", Texts.Of("", 26, Theme.Cream))
            .Boxed(TextWidth - 80, 36).Aligned(Anchor.Left);
        controller.ResDetailPanelSpeed = facts.Add("Speed", Texts.Of("", 26, Theme.Muted));
    }

    private static Entity AddFormula(Frame formulas)
    {
        var row = formulas.Add("Formula", Surfaces.Well()).AsRow(12, new Edges(Theme.Wide, 12));
        // The controller of the row comes first, since every node made below names it as leader.
        // The order of making is also the order of reading: three sources, the arrow, then the
        // product.
        var formula = row.Entity.Add<ResFormulaController>();
        for (var i = 0; i < FormulaSources; i++)
        {
            AddNode(isProduct: false);
        }

        row.AddIcon("Arrow", "ArrowRight", 36);
        AddNode(isProduct: true);
        return row.Entity;

        void AddNode(bool isProduct)
        {
            var node = row.AddRow(isProduct ? "Product" : "Source", 2);
            node.With(new ResFormulaNode
            {
                leader = formula,
                isProduct = isProduct,
                icon = node.AddIcon("Icon", null, 56),
                resNum = node.Add("Amount", Texts.Strong()),
            });
        }
    }

    private static NumModifyPanel AddEditor(Frame page)
    {
        var (root, body, title) = Dialog.Create(page, "NumberEditor", "", Width);
        // The editor exists before the buttons, as their handlers capture it, and joins the root
        // only at the end.
        var editor = new NumModifyPanel
        {
            title = title,
            description = body.Add("Description", Texts.Of("", 28, Theme.Muted)),
            numText = body.Add("Field", Surfaces.Well()).Sized(400, 128)
                .Add("Number", Texts.Of("0", 80, Theme.Gold, isBold: true)).Boxed(360, 110),
        };

        var steps = body.AddRow("Steps", 12);
        foreach (var step in Steps)
        {
            // The sign goes into the word, so -100 gives "Subtract100Button" and 10 gives
            // "Add10Button". The caption's format has a part for each sign: 10 shows as "+10", and
            // -10 as "−10" with a true minus sign.
            var name = $"{(step < 0 ? "Subtract" : "Add")}{Math.Abs(step)}Button";
            steps.AddButton(name, $"{step:+0;−0}", () => editor.AddNum(step)).Sized(150, Theme.ButtonHeight);
        }

        body.AddRule(Room);
        var answers = body.AddRow("Answers", Theme.Wide);
        answers.AddButton("CancelNumberButton", "取消", Close);
        // Confirm and Close are separate handlers of one click, so the editor need not know its
        // dialog. Cancelling runs Close alone and never reaches Confirm.
        answers.AddButton("ConfirmNumberButton", "确定", editor.Confirm, ButtonKind.Primary).Clicked += Close;
        return root.Add(editor);

        void Close() => root.SetActive(false);
    }
}
