/*
 * Checks how queued input is spread over frames. Events are posted together and then read through
 * Mouse and Touches after single Steps, since a Step takes only as much from the queue as one
 * frame can show.
 */
namespace Hearthwall.Engine.Tests.Input;

public sealed class InputTests : EngineTest
{
    [Fact]
    public void Two_clicks_within_one_frame_both_land_where_they_were_made()
    {
        foreach (var x in (float[])[10, 20])
        {
            InputQueue.Post(new InputEvent.MouseMoved(new Vector2(x, 0)));
            InputQueue.Post(new InputEvent.ButtonChanged(MouseButton.Left, true));
            InputQueue.Post(new InputEvent.ButtonChanged(MouseButton.Left, false));
        }

        // The second move must wait with its click: if it were taken in the first frame, the first
        // click would be seen at 20.
        foreach (var x in (float[])[10, 20])
        {
            Step();
            Assert.True(Mouse.WentDown(MouseButton.Left) && Mouse.WentUp(MouseButton.Left));
            Assert.Equal(x, Mouse.Position.X);
        }
    }

    [Fact]
    public void On_a_phone_only_the_first_finger_is_the_left_button_and_a_quick_tap_shows_both_phases()
    {
        Restart(isPhone: true);
        InputQueue.Post(new InputEvent.TouchChanged(7, TouchPhase.Began, new Vector2(5, 5)));
        InputQueue.Post(new InputEvent.TouchChanged(8, TouchPhase.Began, new Vector2(90, 90)));
        InputQueue.Post(new InputEvent.TouchChanged(7, TouchPhase.Ended, new Vector2(5, 5)));

        Step();
        Assert.Equal([TouchPhase.Began, TouchPhase.Began], Touches.All.Select(touch => touch.Phase));
        Assert.Equal((true, new Vector2(5, 5)), (Mouse.IsHeld(MouseButton.Left), Mouse.Position));

        Step();
        // The tap's end was held back for a frame so that its beginning could be seen. Finger 8 is
        // still down but does not take over the button.
        Assert.Equal([TouchPhase.Ended, TouchPhase.Stationary], Touches.All.Select(touch => touch.Phase));
        Assert.False(Mouse.IsHeld(MouseButton.Left));
    }
}
