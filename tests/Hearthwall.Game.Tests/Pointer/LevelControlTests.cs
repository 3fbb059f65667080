/*
 * Presses the level's on-screen controls and checks the state behind them: game speed, hand tabs,
 * collect tool and pause panel. StartOnBareGround has to come first in a test, because it replaces
 * Run with a new game.
 */
namespace Hearthwall.Game.Tests.Pointer;

public sealed class LevelControlTests : PointerTest
{
    [Fact]
    public void The_speed_button_cycles_through_its_three_speeds()
    {
        StartOnBareGround();
        // The rows must stay in this order, since a press moves one step and the third closes the
        // cycle. The caption x0 goes with 0.001, not a true zero.
        foreach (var (caption, speed) in new[] { ("x1.5", 1.5f), ("x0", 0.001f), ("x1", 1) })
        {
            Hands.Press("SpeedButton");
            Assert.Equal((caption, speed), (Hud.gameSpeedText.Text, Game.timeScaleTarget));
        }
    }

    [Fact]
    public void With_the_tabs_folded_away_one_button_still_leads_back_to_the_units()
    {
        StartOnBareGround();
        Hands.Press("MilitaryCardsButton");
        Hands.Press("FoldHandTabsButton");
        Assert.False(Hands.CanPress("UnitCardsButton"));

        Hands.Press("BackToUnitsButton");
        Assert.Equal(HandCardAreaState.Unit, Hand.handCardAreaState);

        Hands.Press("FoldHandTabsButton");
        Assert.True(Hands.CanPress("UnitCardsButton"));
    }

    [Fact]
    public void The_collect_circle_unmarks_and_marks_what_it_is_drawn_over()
    {
        StartOnBareGround();
        var tree = Plant("Tree1", West);
        Hands.Press("CollectToolButton");
        // Unmarking first makes the second pass a real change, whatever state the tree started in.
        foreach (var (button, isOpen) in new[] { ("UnmarkCollectButton", false), ("MarkCollectButton", true) })
        {
            Hands.Press(button);
            Hands.Down(Hands.ScreenPointOf(West));
            Run.Wait(0.5f);
            Hands.Up();
            Assert.Equal(isOpen, Game.resPointsToCollect.Contains(tree));
        }

        Hands.RightClick();
        Assert.False(Hud.isCollectCircleExit);
        Assert.True(Hands.CanPress("CollectToolButton"));
    }

    [Fact]
    public void The_hand_comes_back_to_its_place_after_a_pause_in_a_resized_window()
    {
        StartOnBareGround();
        Hands.Press("PauseButton");
        Assert.Equal(0, Clock.Scale);
        Screen.Resize(2560, 1080);
        Run.Step(2);
        Hands.Press("ContinueButton");

        // 1280 is half the new width of 2560, so the hero's card must be centred in the resized
        // window.
        Assert.Equal(1280, CenterOf(CardOf(Run.Hero)).X, 2f);
    }
}
