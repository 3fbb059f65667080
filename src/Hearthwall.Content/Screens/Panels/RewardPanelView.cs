/*
 * Lays out the screen that ends a level, with an outcome, a tally of difficulty and Glory, and the
 * answers beneath. Both outcomes are made in advance, in the same place and hidden, as is the
 * ground that holds everything. Nothing is seen until the ground and one outcome are activated
 * through the controller's fields, and showing both would lay one over the other.
 */
namespace Hearthwall.Content.Screens;

/// <summary>The end of a level: how it went and the Glory that it paid.</summary>
public static class RewardPanelView
{
    public static void Build(Entity canvas, CanvasController controller)
    {
        var ground = canvas.AsFrame().Add("RewardPanel", Surfaces.Backdrop()).Stretched().Hidden();
        controller.rewardPanelGO = ground.Entity;

        var sheet = ground.AddGroup("Sheet").With(new Entrance { Seconds = 0.4f, StartScale = 0.85f });
        controller.rewardPanelWin = AddOutcome(sheet, "Won", "Trophy", Theme.Gold, "守城成功", "敌人已被全部击退，炉火长明。");
        controller.rewardPanelLose = AddOutcome(sheet, "Lost", "Skull", Theme.Muted, "城镇陷落", "带上荣誉，强化之后再来一局。");
        // The outcome must exist first, because the figures become its children and so appear and
        // vanish with it.
        AddOnlookers(
            controller.rewardPanelWin, "Hero/DefaultHero", "Unit/Worker", "Soldier/ManAtArmsSteel", "Soldier/ArcherIron");
        AddOnlookers(controller.rewardPanelLose, "Enemy/GreatOrc", "Enemy/Skeleton", "Enemy/GreatMageEvil", "Enemy/Slime");
        AddTally(sheet, controller);

        var answers = sheet.AddRow("Answers", 32).At(Anchor.Center, 0, -410);
        controller.RewardPanelCollectx2Button = answers
            .AddButton("DoubleRewardButton", "双倍领取", controller.OnRewardPanelGetx2, ButtonKind.Accent, "Video").Large();
        controller.RewardPanelCollectButton = answers
            .AddButton("CollectRewardButton", "领取", controller.OnRewardPanelGet, ButtonKind.Primary).Large();
        // Alone of the three answers this one starts hidden. The controller holds each button in
        // its own field, so it can swap them one by one.
        controller.RewardPanelCollectx2DoneButton = answers
            .AddButton("LeaveRewardButton", "返回大厅", controller.OnRewardPanelGetx2Done, ButtonKind.Primary).Large()
            .Hidden();
    }

    private static Entity AddOutcome(Frame sheet, string name, string icon, Color color, string title, string line)
    {
        var outcome = sheet.AddGroup(name).Hidden();
        outcome.Add("Glow", Surfaces.Glow(color.WithAlpha(0.3f), 320)).Sized(420).At(Anchor.Center, 0, 270);
        var rays = outcome.AddIcon("Rays", "Rays", 640).At(Anchor.Center, 0, 270).Tinted(color.WithAlpha(0.35f));
        // Scaled by the time passed, so the rays turn at the same speed whatever the frame rate.
        rays.With(new Binding(() => rays.Entity.Rotate(0, 0, -6 * Clock.RealDelta)));
        outcome.AddIcon("Icon", icon, 240).At(Anchor.Center, 0, 270);
        var heading = outcome.Add("Title", Texts.Of(title, 104, color, isBold: true)).At(Anchor.Center, 0, 60);
        heading.Outlined(5).LetterSpacing = 12;
        outcome.Add("Line", Texts.Of(line, 30, Theme.Cream)).At(Anchor.Center, 0, -40);
        return outcome.Entity;
    }

    /// <summary>The victors stand on either side of the outcome, each half turned towards it.</summary>
    private static void AddOnlookers(Entity outcome, string left, string farLeft, string right, string farRight)
    {
        // The far pair is made before the near pair, so the larger figures come later among the
        // children.
        Stand(farLeft, -810, 260);
        Stand(farRight, 810, 260);
        Stand(left, -570, 390);
        Stand(right, 570, 390);

        void Stand(string model, float x, float size)
        {
            // A place without size marks the point where a figure stands, lowered by half its
            // height: size 260 gives -110 - 130 = -240, and size 390 gives -305. The larger ones
            // thus stand lower, as if nearer.
            var place = outcome.AsFrame().AddGroup(model).Sized(0).At(Anchor.Center, x, -110 - (size / 2));
            var shadow = place.Add("Shadow", Surfaces.Glow(Color.Black.WithAlpha(0.4f), 60))
                .Sized(size * 0.66f).At(Anchor.Center, 0, size * 0.1f);
            // Squeezes the round glow to 28% of its height, which makes it an ellipse on the
            // floor.
            shadow.Entity.LocalScale = new Vector3(1, 0.28f, 1);
            var figure = place.AddIcon("Figure", $"Portrait/{model}", size).At(Anchor.Bottom);
            // Figures right of the middle are mirrored, so the portraits are expected to face
            // right as drawn.
            figure.Entity.LocalScale = new Vector3(x < 0 ? 1 : -1, 1, 1);
        }
    }

    private static void AddTally(Frame sheet, CanvasController controller)
    {
        // Two entries of 350 and a rule of 2 take 702 of the 712, with no spacing between them; a
        // wider entry would not fit.
        var tally = sheet.Add("Tally", Surfaces.Window()).Sized(712, 200).At(Anchor.Center, 0, -212)
            .AsRow(0, fit: Fit.None);
        controller.rewardPanelDifficultyText = AddEntry("Difficulty", "进阶", "Flag", Theme.Cream);
        tally.AddRule(0).Sized(2, 130);
        controller.rewardNumText = AddEntry("Glory", "获得荣誉", Pictures.Of(ResType.GloryOutside), Theme.Gold);

        Label AddEntry(string name, string caption, string icon, Color color)
        {
            var entry = tally.AddGroup(name).Sized(350, 0).AsColumn(Theme.Tight, fit: Fit.Height);
            entry.Add("Caption", Texts.Of(caption, 28, Theme.Muted));
            var value = entry.AddStat("Figure", icon, 72).Tinted(color);
            value.FontSize = 64;
            return value;
        }
    }
}
