/*
 * Drives the camera by mouse, keys and touch and reads back where it looks, how far it is zoomed
 * and what became selected. Tests start on bare ground, feed input through Hands or as raw
 * touches, and let frames pass so that the mover can act on it. The touch tests ask for a phone
 * run, because taps, pans and pinches share the same fingers and have to be told apart there.
 */
namespace Hearthwall.Game.Tests.Pointer;

public sealed class CameraTests : PointerTest
{
    /// <summary>
    /// A screen point clear of the interface, where the wheel and the fingers reach the camera.
    /// </summary>
    private static readonly Vector2 OpenSky = new(300, 450);

    private static CameraMover Mover => CameraMover.Instance;

    [Fact]
    public void The_camera_follows_a_selection_until_a_key_pans_it()
    {
        StartOnBareGround();
        var tower = Run.Raise(BuildingType.WoodTower, West);
        Hands.Click(Hands.ScreenPointOf(West + Vector3.UnitY));
        Run.Wait(2);
        AssertNear(West, Mover.cameraPos);

        Hands.Hold(Key.D, 0.5f);

        Assert.Null(Mover.targetGO);
        // Panning right moves the tower left on the screen, here by more than 100 pixels from the
        // middle.
        Assert.True(Hands.ScreenPointOf(tower.Position).X < (Screen.Width / 2) - 100);
    }

    [Fact]
    public void A_far_target_is_reached_in_one_jump()
    {
        StartOnBareGround();
        Mover.targetGO = Entity.Create("Far");
        // At 150 units the target is too far to glide to in two frames. The camera must jump and
        // come to rest 5 units short of it.
        Mover.targetGO.Position = Mover.cameraPos + new Vector3(150, 0, 0);
        Run.Step(2);

        Assert.Equal(5, Vector3.Distance(Mover.targetGO.Position, Mover.cameraPos), 0.1f);
    }

    [Fact]
    public void A_wave_that_starts_while_a_card_is_held_moves_the_view_only_once_the_card_is_let_go()
    {
        StartOnBareGround();
        var view = Mover.cameraPos;
        Hands.HoldCardOver(CardOf(Run.Hero), West);
        Game.invadeTimeLimit = 120;
        Game.InavdeAtOnce();
        Run.WaitUntil(() => Game.isInvading, 2);
        Run.Wait(1);

        // While the card is held the wave has begun, but the camera has been given no target and
        // the card still aims at the same spot.
        Assert.Null(Mover.targetGO);
        AssertNear(view, Mover.cameraPos, 0.01f);
        AssertNear(West, MouseCircleFX.Instance.centerDest);

        Hands.Up();
        Run.Wait(2);
        Assert.Equal("posGO", Mover.targetGO?.Name);
        AssertNear(Game.nextInvadePos, Mover.cameraPos, 1);
    }

    [Theory]
    [InlineData(1, 9)]
    [InlineData(-1, 30)]
    public void The_wheel_zooms_within_limits_but_not_over_the_interface(int notch, float limit)
    {
        StartOnBareGround();
        Hands.MoveTo(Hands.CenterOf("PauseButton"));
        Hands.Scroll(notch);
        // Over a button the wheel must leave the zoom at its starting value of 20.
        Assert.Equal(20, Mover.zoomSizeTarget);

        Hands.MoveTo(OpenSky);
        // Twenty notches are more than enough to run from 20 into either limit, 9 inwards or 30
        // outwards, so the size must stop there.
        for (var i = 0; i < 20; i++)
        {
            Hands.Scroll(notch);
        }

        // The notches set a target that the camera's size approaches over time, so it is read
        // after a second.
        Run.Wait(1);
        Assert.Equal(limit, Camera.Main!.OrthographicSize, 0.01f);
    }

    /// <summary>
    /// A move of 4 pixels still counts as a tap though the view shifts a little, and one of 6 is a
    /// pan and no longer a tap. A leap of 120 pixels in one frame is taken as neither.
    /// </summary>
    [Theory]
    [InlineData(4, true, true)]
    [InlineData(6, false, true)]
    [InlineData(120, false, false)]
    public void A_finger_selects_or_pans_by_how_far_it_moves(float pixels, bool selects, bool pans)
    {
        StartOnBareGround(isPhone: true);
        var (start, view) = (Hands.ScreenPointOf(Run.Town.Position + new Vector3(0, 3, 0)), Mover.cameraPos);
        Finger(0, TouchPhase.Began, start);
        Finger(0, TouchPhase.Moved, start + new Vector2(pixels, 0));
        Run.Step();
        Assert.Equal(pans, Vector3.Distance(view, Mover.cameraPos) > 0.01f);

        Finger(0, TouchPhase.Ended, start + new Vector2(pixels, 0));
        Run.Step();
        Assert.Equal(selects, Hud.showingInfoUnit == Run.Town);
    }

    [Fact]
    public void A_finger_that_went_down_on_a_button_neither_pans_nor_selects()
    {
        StartOnBareGround(isPhone: true);
        var view = Mover.cameraPos;
        Hands.Down(Hands.CenterOf("SpeedButton"));
        Hands.MoveTo(Hands.ScreenPointOf(Run.Town.Position));
        Hands.Up();

        AssertNear(view, Mover.cameraPos, 0.001f);
        Assert.Null(Hud.showingInfoUnit);
    }

    [Fact]
    public void Spread_fingers_zoom_in_and_the_next_tap_still_selects()
    {
        StartOnBareGround(isPhone: true);
        Finger(0, TouchPhase.Began, OpenSky);
        Finger(0, TouchPhase.Moved, OpenSky + new Vector2(10, 0));
        // The second finger lands 300 pixels from the first, which has moved to 10. That distance
        // is what the spread is measured from.
        Finger(1, TouchPhase.Began, OpenSky + new Vector2(310, 0));
        for (var y = 1; y <= 10; y++)
        {
            // Posted without a step so that both fingers move in the same frame. The gap grows
            // from 300 to 400 pixels in the first round and then stays, so the zoom target drops
            // once, from 20 to 17.
            InputQueue.Post(new InputEvent.TouchChanged(0, TouchPhase.Moved, OpenSky + new Vector2(0, y)));
            Finger(1, TouchPhase.Moved, OpenSky + new Vector2(400, y));
        }

        Assert.Equal(17, Mover.zoomSizeTarget, 0.01f);

        Finger(0, TouchPhase.Ended, OpenSky);
        Finger(1, TouchPhase.Ended, OpenSky);
        Run.Wait(0.5f);
        // The tap comes after both fingers are up, to show that the pinch does not swallow the
        // next selection.
        Hands.Click(Hands.ScreenPointOf(Run.Town.Position + new Vector3(0, 3, 0)));
        Assert.Same(Run.Town, Hud.showingInfoUnit);
    }

    /// <summary>
    /// Gives the touch a frame of its own. Where two touches must arrive together, the first is
    /// posted directly to the queue instead.
    /// </summary>
    private void Finger(int id, TouchPhase phase, Vector2 position)
    {
        InputQueue.Post(new InputEvent.TouchChanged(id, phase, position));
        Run.Step();
    }
}
