/*
 * Runs the pointer once per Step: find what is under it, update hovers, carry on or end the
 * current press, begin a new one, then scroll. A press goes to the targets of the nearest entity
 * and may turn into scrolling of the enclosing view, after which it can no longer click. The order
 * matters, because a click depends on the hover state just updated, and dragging on the position
 * kept from the step before.
 */
namespace Hearthwall.Engine.Interface;

/// <summary>Turns the mouse, or the first finger, into the hovers, presses, drags and clicks of widgets.</summary>
public static class PointerSystem
{
    // In design units: a press that travels farther than this scrolls instead of clicking.
    private const float DragThreshold = 16;

    /// <summary>
    /// Rebuilt in each step, the nearest target first; hovers, presses and the wheel all read it.
    /// </summary>
    private static List<PointerTarget> underPointer = [];
    private static List<PointerTarget> hovered = [];
    private static List<PointerTarget> pressed = [];
    /// <summary>
    /// The view that the current press may scroll, or null if there is none or the pressed widget
    /// keeps its drags.
    /// </summary>
    private static ScrollView? pressedView;
    private static bool isDown;
    private static bool isScrolling;
    private static Vector2 pressPoint;
    private static Vector2 lastPoint;

    public static bool IsOverInterface { get; private set; }

    /// <summary>The topmost widget that stops the pointer at a screen point.</summary>
    public static Entity? HitTest(Vector2 point)
    {
        InterfaceSystem.Settle();
        return HitSearch.At(point);
    }

    /// <summary>The button, slider or other widget that a press at a screen point would go to.</summary>
    public static Entity? TargetAt(Vector2 point)
    {
        // A list of its own, so that a query from outside leaves the state of the running step
        // alone.
        List<PointerTarget> targets = [];
        CollectTargets(HitTest(point), targets);
        return targets.Count > 0 ? targets[0].Entity : null;
    }

    internal static void Step()
    {
        var (wentDown, wentUp) = (Mouse.WentDown(MouseButton.Left), Mouse.WentUp(MouseButton.Left));
        var isHeld = Mouse.IsHeld(MouseButton.Left);

        // A lifted finger is nowhere, while a mouse stays where it was left.
        var isPresent = !App.IsPhone || isHeld || wentDown || wentUp;
        // In the step of the lift itself a finger still counts as present, so its target is still
        // hovered and can be clicked; the exit follows one step later.
        var hit = isPresent ? HitSearch.At(Mouse.Position) : null;
        IsOverInterface = hit is not null;
        CollectTargets(hit, underPointer);
        UpdateHover();

        if (isDown)
        {
            // The old press ends before a new one begins, so a release and a new press in the same
            // step stay two separate presses.
            Drag();
            ReleaseIf(wentUp || !isHeld);
        }

        if (wentDown)
        {
            Press();
            // A press that is already over within this step is released at once, and so still
            // clicks.
            ReleaseIf(!isHeld);
        }

        if (Mouse.Scroll != 0)
        {
            ViewUnderPointer()?.Wheel(Mouse.Scroll);
        }

        TapWithOtherFingers();
        // Must come last, since Pull and Flick above measure from the previous step's position.
        lastPoint = Mouse.Position;
    }

    /// <summary>While the first finger holds something, another can still tap a button.</summary>
    private static void TapWithOtherFingers()
    {
        for (var i = 0; App.IsPhone && Mouse.IsHeld(MouseButton.Left) && i < Touches.All.Count; i++)
        {
            // The touch must have the same target at both of its positions. The button gets only
            // the click, without hover, press or release.
            if (Touches.All[i] is { Phase: TouchPhase.Ended } touch
                && TargetAt(touch.RawPosition) is { } tapped && tapped == TargetAt(touch.Position)
                && tapped.Get<Button>() is { } button)
            {
                Send(button, static to => to.OnClick());
            }
        }
    }

    /// <summary>Lists the targets at and above a widget, the nearest first.</summary>
    private static void CollectTargets(Entity? hit, List<PointerTarget> targets)
    {
        targets.Clear();
        for (var entity = hit; entity is not null; entity = entity.Parent)
        {
            foreach (var target in entity.Get<Frame>()?.Targets ?? [])
            {
                if (target.IsListening)
                {
                    targets.Add(target);
                }
            }
        }
    }

    private static void UpdateHover()
    {
        // Exits go out before entries. Walking backwards lets entries be removed on the way, and a
        // target that stops listening also leaves, since it is no longer collected.
        for (var i = hovered.Count - 1; i >= 0; i--)
        {
            var target = hovered[i];
            if (!underPointer.Contains(target))
            {
                hovered.RemoveAt(i);
                target.IsHovered = false;
                Send(target, static to => to.OnExit());
            }
        }

        foreach (var target in underPointer)
        {
            if (!target.IsHovered)
            {
                hovered.Add(target);
                target.IsHovered = true;
                Send(target, static to => to.OnEnter());
            }
        }
    }

    private static void Press()
    {
        (isDown, isScrolling, pressPoint, pressedView) = (true, false, Mouse.Position, ViewUnderPointer());
        foreach (var target in underPointer)
        {
            // Targets farther up are hovered but not pressed, so a button inside another takes the
            // press alone. With nothing under the pointer the loop does not run, yet isDown is set
            // all the same.
            if (target.Entity == underPointer[0].Entity)
            {
                pressed.Add(target);
                // Once one target keeps the drag the view stays null for the rest of the loop.
                pressedView = target.KeepsDrag ? null : pressedView;
                target.IsPressed = true;
                Send(target, static to => to.OnPress(Mouse.Position));
            }
        }
    }

    private static void Drag()
    {
        var point = Mouse.Position;
        if (pressedView.Exists() && pressedView.CanScroll)
        {
            // Only vertical travel counts. At a canvas scale of 2 it must exceed 32 pixels.
            if (!isScrolling && Math.Abs(point.Y - pressPoint.Y) > DragThreshold * Canvas.Scale)
            {
                isScrolling = true;
                // This releases the widgets and empties the list, so they get no further drags and
                // the final release finds nothing to click.
                LetGo(mayClick: false);
            }

            if (isScrolling)
            {
                pressedView.Pull(lastPoint, point);
            }
        }

        foreach (var target in pressed)
        {
            Send(target, static to => to.OnDrag(Mouse.Position));
        }
    }

    private static void ReleaseIf(bool isReleased)
    {
        if (!isReleased)
        {
            return;
        }

        if (isScrolling && pressedView.Exists())
        {
            // The flick needs the view and the scrolling flag, so it comes before both are reset.
            pressedView.Flick(lastPoint, Mouse.Position);
        }

        (isDown, isScrolling, pressedView) = (false, false, null);
        LetGo(mayClick: true);
    }

    private static void LetGo(bool mayClick)
    {
        foreach (var target in pressed)
        {
            target.IsPressed = false;
            Send(target, static to => to.OnRelease());
            // Letting go away from the target still reports the release, but no click.
            if (mayClick && target.IsHovered)
            {
                Send(target, static to => to.OnClick());
            }
        }

        pressed.Clear();
    }

    private static ScrollView? ViewUnderPointer()
    {
        foreach (var target in underPointer)
        {
            // The list runs from the nearest outwards, so the innermost of nested views wins.
            if (target is ScrollView view)
            {
                return view;
            }
        }

        return null;
    }

    /// <summary>An earlier handler may have destroyed the target.</summary>
    private static void Send(PointerTarget target, Action<PointerTarget> signal)
    {
        if (target.Exists())
        {
            Guarded.Call(target, signal);
        }
    }
}
