/*
 * Offers to revive fallen units and rebuild ruined buildings, leaving both answers to the
 * controller. The dialog's root goes to RevivePanelGO, and a binding keeps the terms in step with
 * the wave's video.
 */
namespace Hearthwall.Content.Screens;

/// <summary>The offer to bring back everything that has fallen.</summary>
public static class RevivePanelView
{
    public static void Build(Entity canvas, CanvasController controller)
    {
        var (root, body, _) = Dialog.Create(canvas.AsFrame(), "RevivePanel", "重整旗鼓", 800);
        controller.RevivePanelGO = root;

        var halo = body.AddIcon("Halo", "Rays", 240).Tinted(Theme.Green.WithAlpha(0.6f));
        halo.AddIcon("Icon", "Revive", 132);
        body.Add("Effect", Texts.Of("立即复活阵亡的单位，重建被毁的建筑，\n并修复全部建筑。", 30, Theme.Cream));
        var terms = body.Add("Terms", Texts.Note());

        var answers = body.AddRow("Answers", Theme.Wide);
        answers.AddButton("CancelReviveButton", "再等等", () => controller.SetRevivePanelActive(false));
        var confirm = answers
            .AddButton("ConfirmReviveButton", "立即复活", controller.OnReviveConfirmButton, ButtonKind.Primary, "Video");
        body.With(Binding.OnChange(() => GameManager.Instance.isWatchedAdThisWave, isWatched =>
        {
            terms.Text = isWatched ? "本波已看过视频，可直接复活" : "需观看一段视频";
            // The icon is found by name and assumed to exist: the "Video" passed to AddButton
            // above is what puts it there.
            confirm.Entity.FindChild("Icon")!.SetActive(!isWatched);
        }));
    }
}
