/*
 * Checks which widget the pointer reaches and what clicks, drags and taps do to it. Tests post
 * input through the helpers of InterfaceTest, and PointerSystem turns it into events during the
 * Step. Buttons made by AddButton add to the shared count of clicks, which starts at zero because
 * the test class is created anew for each test.
 */
namespace Hearthwall.Engine.Tests.Interface;

public sealed class PointerTests : InterfaceTest
{
    private int clicks;

    [Fact]
    public void A_click_within_one_frame_counts_unless_the_button_is_disabled_or_covered()
    {
        var button = AddButton(Root);
        var point = button.Frame.ScreenCenter;
        // The label is added after the button and lies over it, yet text must not catch the click.
        Entity.Create("Hint", Root).Add(new Label { Text = "提示" });
        ClickWithinOneFrame(point);
        Assert.Equal(1, clicks);

        button.Interactable = false;
        ClickWithinOneFrame(point);
        button.Interactable = true;
        var cover = AddPanel(Canvas.Create("Cover", order: 1), 500, 500);
        ClickWithinOneFrame(point);

        Assert.Equal(1, clicks);
        // A panel on a higher canvas stops the pointer even though it has no button of its own.
        Assert.Equal(cover.Entity, PointerSystem.HitTest(point));
    }

    [Fact]
    public void A_pressed_card_is_left_and_entered_as_it_moves_and_gets_its_release_anywhere()
    {
        var card = AddButton(Root).Entity.Add<PointerEvents>();
        List<string> seen = [];
        card.Entered += () => seen.Add("enter");
        card.Exited += () => seen.Add("exit");
        card.Pressed += () => seen.Add("press");
        card.Released += () => seen.Add("release");

        MoveTo(card.Frame.ScreenCenter);
        SetButton(true);
        // The pointer stays still while the card moves from under it, so leaving and entering must
        // be noticed without any mouse event.
        card.Frame.AnchoredPosition = new Vector2(0, 300);
        Step();
        Assert.False(PointerSystem.IsOverInterface);
        card.Frame.AnchoredPosition = Vector2.Zero;
        Step();
        MoveTo(Vector2.Zero);
        // The release is made far from the card. The card still hears of it because it was
        // pressed, but it does not count as a click.
        SetButton(false);

        Assert.Equal(["enter", "press", "exit", "enter", "exit", "release"], seen);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_turned_widget_is_hit_where_it_is_seen()
    {
        var bar = AddPanel(Root, 400, 20);
        bar.Entity.LocalRotation = Rotations.Euler(0, 0, 45);
        var tip = bar.Entity.TransformPoint(new Vector3(180, 0, 0));

        Assert.Equal(bar.Entity, PointerSystem.HitTest(new Vector2(tip.X, tip.Y)));
        // This point lies within the bar as it was before the turn. Now it is about 127 from the
        // bar's middle line, well beyond the half height of 10.
        Assert.Null(PointerSystem.HitTest(bar.ScreenCenter + new Vector2(180, 0)));
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_instead_of_clicking_and_hides_rows_from_the_pointer()
    {
        var view = AddPanel(Root, 200, 200).Entity.Add<ScrollView>();
        view.Content = AddPanel(view.Entity, 200, 600);
        view.Content.Pin(Anchor.Top, Vector2.Zero);
        var row = AddButton(view.Content.Entity).Frame;
        row.Pin(Anchor.Top, Vector2.Zero);

        MoveTo(row.ScreenCenter);
        SetButton(true);
        MoveTo(Mouse.Position + new Vector2(0, 40));
        Step();
        SetButton(false);
        Assert.Equal(0, clicks);
        // The content is 600 high in a view of 200, so 400 can be scrolled. Dragging by 40 takes a
        // tenth off the starting 1.
        Assert.Equal(0.9f, view.VerticalPosition, 0.001f);

        InputQueue.Post(new InputEvent.WheelTurned(-10));
        Run(1);
        Assert.Equal(0, view.VerticalPosition, 0.001f);
        // At the bottom the row has moved up by 400, to a place on the screen but outside the
        // view, where it must not be hit.
        Assert.Null(PointerSystem.HitTest(row.ScreenCenter));
    }

    [Fact]
    public void A_slider_follows_the_pointer_past_its_end()
    {
        var slider = AddPanel(Root, 400, 40).Entity.Add(new Slider { Interactable = true });
        slider.Fill = AddPanel(slider.Entity, 0, 0);

        MoveTo(slider.Frame.ScreenCenter - new Vector2(100, 0));
        SetButton(true);
        // The pointer is 100 left of the middle of a slider 400 wide, so 100 from its left end.
        Assert.Equal(100, slider.Fill.Size.X, 0.01f);

        // The slider ends at x = 1160. This is far beyond and below it, but the button is still
        // held, so the slider keeps following and stops at 1.
        MoveTo(new Vector2(1900, 0));
        Assert.Equal(1, slider.Value);
    }

    [Fact]
    public void On_a_phone_a_tap_clicks_and_leaves_nothing_hovered()
    {
        Restart(isPhone: true);
        // Restart has thrown away the run in which Root was made, so the button needs a canvas of
        // its own.
        var button = AddButton(Canvas.Create("Canvas"));
        InputQueue.Post(new InputEvent.TouchChanged(0, TouchPhase.Began, button.Frame.ScreenCenter));
        InputQueue.Post(new InputEvent.TouchChanged(0, TouchPhase.Ended, button.Frame.ScreenCenter));
        // The beginning and the end of the tap show in separate frames, so one Step would not be
        // enough.
        Step(4);

        Assert.Equal(1, clicks);
        Assert.False(button.IsHovered);
    }

    [Fact]
    public void Over_the_world_the_topmost_canvas_with_a_button_takes_the_click_as_canvases_come_go_and_move()
    {
        var camera = Entity.Create("Camera").Add<Camera>();
        var place = camera.Position + (camera.Entity.Forward * 10);
        List<string> clicked = [];
        var (low, high) = (AddWorldButton("low", 0), AddWorldButton("high", 1));
        // This canvas has a panel but no button. It lies above low and high throughout and must
        // not swallow their clicks, unlike a cover on the screen.
        var bare = Entity.Create("Bare").Add(new WorldCanvas { Order = 2 });
        bare.Entity.Position = place;
        AddPanel(bare.Entity, 400, 400);
        var late = Entity.Create("Late").Add(new WorldCanvas { Order = 3 });
        late.Entity.Position = place;

        var point = camera.WorldToScreen(place).AsVector2();
        // The five clicks go to high (1 over 0), to low once high is at -1, to high while low is
        // off, to late as soon as it has a button, and to low again when late is gone.
        ClickWithinOneFrame(point);
        high.Reorder(-1);
        ClickWithinOneFrame(point);
        low.Entity.SetActive(false);
        ClickWithinOneFrame(point);
        AddButton(late.Entity).Clicked += () => clicked.Add("late");
        ClickWithinOneFrame(point);
        late.Entity.DestroyNow();
        low.Entity.SetActive(true);
        ClickWithinOneFrame(point);

        Assert.Equal(["high", "low", "high", "late", "low"], clicked);

        WorldCanvas AddWorldButton(string name, int order)
        {
            var canvas = Entity.Create(name).Add(new WorldCanvas { Order = order });
            canvas.Entity.Position = place;
            AddButton(canvas.Entity).Clicked += () => clicked.Add(name);
            return canvas;
        }
    }

    private Button AddButton(Entity parent)
    {
        var button = AddPanel(parent, 200, 100).Entity.Add<Button>();
        button.Clicked += () => clicks++;
        return button;
    }
}
