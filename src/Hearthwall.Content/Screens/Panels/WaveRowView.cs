/*
 * Builds the four kinds of wave row, which share one layout and differ in frame, rank tag or name.
 * Build creates the common widgets and an InvadeWaveSlot that refers to them, and the public
 * methods then decorate the result. A binding derives the row's look from two objects in the slot:
 * an active invadeButtonGO marks the current wave, and an active finishGO marks one that was
 * beaten back.
 */
namespace Hearthwall.Content.Screens;

/// <summary>One wave of the invasion panel: who comes, and for the next wave, when and on what terms.</summary>
internal static class WaveRowView
{
    private const float Height = 105;
    private const float NameLeft = 360;

    public static void BuildNormal(Entity root) => Build(root, UpgradeFrameType.Default);

    /// <summary>
    /// Of the four kinds, only this one sets preShowName. The rumour goes into the name's parent
    /// row, so it follows the name.
    /// </summary>
    public static void BuildUnknown(Entity root)
    {
        var slot = Build(root, UpgradeFrameType.Default);
        slot.preShowName = slot.mainEnemyName.Tinted(Theme.Muted);
        slot.mainEnemyName.Entity.Parent!.AsFrame().Add("Rumour", Texts.Note("尚未现身"));
    }

    public static void BuildElite(Entity root) => AddRank(Build(root, UpgradeFrameType.Purple), "精英", Theme.Violet);

    public static void BuildBoss(Entity root) => AddRank(Build(root, UpgradeFrameType.Golden), "首领", Theme.Gold);

    private static void AddRank(InvadeWaveSlot slot, string rank, Color color) =>
        slot.mainEnemyName.Entity.Parent!.AsFrame().AddTag("Rank", rank, color);

    private static InvadeWaveSlot Build(Entity root, UpgradeFrameType frame)
    {
        // The enum member's name is part of the picture's path: Purple looks up
        // Image/ListFrame/Purple, so renaming a member changes which picture is sought.
        var row = root.Add(new Image { Picture = Widgets.FindPicture($"Image/ListFrame/{frame}"), Slice = 24 })
            .Sized(0, Height);
        var socket = row.Add("Socket", Surfaces.Well()).Sized(128, 92).At(Anchor.Left, 208);
        var slot = new InvadeWaveSlot
        {
            waveID = row.Add("Wave", Texts.Heading()).At(Anchor.Left, Theme.Margin),
            mainEnemyImage = socket.AddIcon("Portrait", "Question", 88),
            finishGO = socket.AddIcon("Survived", "Check", 60).Hidden().Entity,
            mainEnemyName = row.AddRow("Enemy").At(Anchor.Left, NameLeft).Add("Name", Texts.Strong("未知的强敌")),
        };
        // Has to come before the binding below, which relies on invadeButtonGO being set.
        var offers = AddOffers(row, slot);
        var survived = row.Add("Outcome", Texts.Of("已击退", 28, Theme.Green, isBold: true)).At(Anchor.Right, -Theme.Margin);
        var marker = row.Add("Current", Surfaces.Ring(Theme.Cream, 3, Theme.Radius)).Stretched();
        row.With(new Binding(() =>
        {
            // ActiveSelf is the button's own switch, whatever its parents do. The button lies
            // inside the offers, so a test that counted parents would stay false once the offers
            // were hidden, and they would not come back.
            var isCurrent = slot.invadeButtonGO!.ActiveSelf;
            offers.Entity.SetActive(isCurrent);
            marker.Enabled = isCurrent;
            survived.Enabled = slot.finishGO.ActiveSelf;
            row.Frame.Opacity = survived.Enabled ? 0.6f : 1;
            // During an invasion the offers are only dimmed here; they remain active.
            offers.Opacity = GameManager.Instance.isInvading ? 0.35f : 1;
        }));
        return root.Add(slot);
    }

    private static Frame AddOffers(Image row, InvadeWaveSlot slot)
    {
        var offers = row.AddRow("Offers", Theme.Gap).At(Anchor.Right, -Theme.Gap, 2);
        slot.timerSlider = offers.AddBar("Timer", Theme.Blue.Shade(0.85f), 220, 40);
        slot.timerSlider.AddIcon("Icon", "Clock", 52).At(Anchor.Left, -16);
        slot.timerText = [slot.timerSlider.Add("Time", Texts.Of("", 26, Theme.Cream, isBold: true).Outlined(2))];

        slot.delayButton = offers.AddButton("DelayWaveButton", "推迟两分钟", null).Sized(300, 72);
        // The delay shows a cost in wood and the early call a reward in glory; the amounts are
        // written through delayCostNum and invadeCostNum.
        slot.delayCostNum = slot.delayButton.AddStat("Cost", Pictures.Of(ResType.Wood));
        slot.delayButtonGO = slot.delayButton.Entity;

        slot.invadeButton = offers.AddButton("CallWaveButton", "立即迎战", null, ButtonKind.Primary).Sized(280, 72);
        slot.invadeCostNum = slot.invadeButton.AddStat("Reward", Pictures.Of(ResType.Glory)).Tinted(Theme.Ink);
        slot.invadeButtonGO = slot.invadeButton.Entity;
        return offers;
    }
}
