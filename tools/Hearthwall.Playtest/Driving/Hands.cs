namespace Hearthwall.Playtest.Driving;

/// <summary>
/// Acts on the game as a person does, through input events alone: by mouse on the desktop, by one finger on a phone.
/// Every gesture lets the frames pass that it takes.
/// </summary>
public sealed class Hands(GameRun run)
{
    private const int Finger = 0;
    private const float LongestMove = 60;

    private Vector2 position;
    private bool isDown;

    public static Vector2 ScreenPointOf(Vector3 worldPoint) => Camera.Main!.WorldToScreen(worldPoint).XY();

    /// <summary>The shown widget of that name; of several, the one that a press would reach.</summary>
    public static Entity? FindWidget(string name)
    {
        var shown = Stage.Roots
            .SelectMany(root => root.GetInChildren<Frame>())
            .Where(frame => frame.Entity is { IsActive: true, IsDoomed: false } && frame.Entity.Name == name)
            .Select(frame => frame.Entity)
            .ToList();
        return shown.Find(IsReachable) ?? shown.FirstOrDefault();
    }

    public static bool IsReachable(Entity widget) => PointerSystem.TargetAt(widget.Require<Frame>().ScreenCenter) == widget;

    public static bool CanPress(string name) => FindWidget(name) is { } widget && IsReachable(widget);

    public static Vector2 CenterOf(string name) => FindWidget(name)!.Require<Frame>().ScreenCenter;

    /// <summary>Clicks the named button, waiting a little for it to appear.</summary>
    public void Press(string name)
    {
        run.WaitUntil(() => CanPress(name), 3, $"the widget '{name}' can be pressed");
        Press(FindWidget(name)!);
    }

    public void Press(Entity widget) => Click(widget.Require<Frame>().ScreenCenter);

    public void Click(Vector2 point)
    {
        Down(point);
        Up();
    }

    public void RightClick()
    {
        Post(new InputEvent.ButtonChanged(MouseButton.Right, true));
        Post(new InputEvent.ButtonChanged(MouseButton.Right, false));
    }

    public void Down(Vector2 point)
    {
        MoveTo(point);
        isDown = true;
        Post(run.IsPhone
            ? new InputEvent.TouchChanged(Finger, TouchPhase.Began, point)
            : new InputEvent.ButtonChanged(MouseButton.Left, true));
    }

    public void Up()
    {
        isDown = false;
        Post(run.IsPhone
            ? new InputEvent.TouchChanged(Finger, TouchPhase.Ended, position)
            : new InputEvent.ButtonChanged(MouseButton.Left, false));
        run.Step();
    }

    /// <summary>Jumps there while up; while down, travels there over several frames.</summary>
    public void MoveTo(Vector2 point)
    {
        var from = position;
        var moves = isDown ? 1 + (int)(Vector2.Distance(from, point) / LongestMove) : 1;
        for (var i = 1; i <= moves; i++)
        {
            position = Vector2.Lerp(from, point, (float)i / moves);
            if (!run.IsPhone)
            {
                Post(new InputEvent.MouseMoved(position));
            }
            else if (isDown)
            {
                Post(new InputEvent.TouchChanged(Finger, TouchPhase.Moved, position));
            }
        }
    }

    /// <summary>Takes a card from the hand and holds it over a point of the ground.</summary>
    public void HoldCardOver(HandCard card, Vector3 groundPoint)
    {
        run.WaitUntil(() => IsReachable(card.Entity), 3);
        Down(card.Entity.Require<Frame>().ScreenCenter);
        AimAt(groundPoint);
    }

    /// <summary>Moves until the game's pointer is on a point of the ground, and lets the detectors catch up.</summary>
    public void AimAt(Vector3 groundPoint)
    {
        MoveTo(ScreenPointOf(groundPoint));
        run.Step(3);
        if (Camera.Main is null)
        {
            // A panel has opened over the world, as an award choice may at any moment.
            return;
        }

        // A finger points a little ahead of itself, and the camera may have moved meanwhile.
        var miss = ScreenPointOf(groundPoint) - ScreenPointOf(SceneController.Instance.PointerDetector.Position);
        MoveTo(position + miss);
        run.Wait(0.3f);
    }

    public void PlayCard(HandCard card, Vector3 groundPoint)
    {
        HoldCardOver(card, groundPoint);
        Up();
        run.Wait(0.2f);
    }

    public void Tap(Key key) => Hold(key, 0);

    public void Hold(Key key, float seconds)
    {
        Post(new InputEvent.KeyChanged(key, true));
        run.Wait(seconds);
        Post(new InputEvent.KeyChanged(key, false));
    }

    public void Scroll(float notches) => Post(new InputEvent.WheelTurned(notches));

    private void Post(InputEvent inputEvent)
    {
        InputQueue.Post(inputEvent);
        run.Step();
    }
}
