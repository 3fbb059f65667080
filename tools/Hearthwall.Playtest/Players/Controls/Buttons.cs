using Hearthwall.Playtest.Driving;

namespace Hearthwall.Playtest.Players;

/// <summary>Finds and presses widgets at a person's pace. A press that is not possible answers false.</summary>
public sealed class Buttons(GameRun run)
{
    private const float SecondsBetweenClicks = 0.35f;
    private const int MostScrolls = 8;

    /// <summary>
    /// Where to try a widget, as shares of its size from the middle: cards and rows may be partly covered.
    /// </summary>
    private static readonly Vector2[] Spots =
        [new(0, 0), new(-0.3f, 0.1f), new(0.3f, 0.1f), new(0, 0.3f), new(-0.4f, 0.3f)];

    /// <summary>Every widget that is showing on a screen.</summary>
    public static List<Entity> Showing()
    {
        var widgets = Stage.Roots.Where(root => root.IsActive && root.Get<Canvas>() is not null).ToList();
        for (var i = 0; i < widgets.Count; i++)
        {
            widgets.AddRange(widgets[i].Children.Where(child => child is { IsActive: true, IsDoomed: false }));
        }

        return widgets;
    }

    /// <summary>A point at which a press would reach the widget.</summary>
    public static Vector2? PointOn(Entity widget)
    {
        if (!widget.Exists() || !widget.IsActive || widget.Get<Button>() is { Interactable: false })
        {
            return null;
        }

        var frame = widget.Require<Frame>();
        return Spots
            .Select(spot => frame.ScreenCenter + (spot * frame.ScreenBounds.Size))
            .Where(point => IsOnScreen(point) && PointerSystem.TargetAt(point) == widget)
            .Cast<Vector2?>()
            .FirstOrDefault();
    }

    public static bool IsOnScreen(Vector2 point, float margin = 0) =>
        point.X > margin && point.Y > margin && point.X < Screen.Width - margin && point.Y < Screen.Height - margin;

    /// <summary>Presses the first of the named widgets that can be pressed.</summary>
    public bool Press(params string[] names) => Showing()
        .Where(widget => names.Contains(widget.Name))
        .OrderBy(widget => Array.IndexOf(names, widget.Name))
        .Any(Press);

    /// <summary>Presses each of the named widgets, stopping at one that cannot be pressed.</summary>
    public bool PressInTurn(params string[] names) => names.All(name => Press(name));

    public bool Press(Entity widget)
    {
        if (PointOn(widget) is not { } point)
        {
            return false;
        }

        Click(point);
        return true;
    }

    public void Click(Vector2 point)
    {
        run.Hands.Click(point);
        run.Wait(SecondsBetweenClicks);
    }

    /// <summary>Drags a list until most of one of its rows is in view.</summary>
    public void ScrollTo(Entity row, ScrollView list)
    {
        for (var i = 0; i < MostScrolls && row.Exists(); i++)
        {
            var (view, bounds) = (list.Frame.ScreenBounds, row.Require<Frame>().ScreenBounds);
            if (Math.Abs(view.Center.Y - bounds.Center.Y) < (view.Size.Y / 2) - (bounds.Size.Y / 4))
            {
                return;
            }

            var reach = view.Size.Y * 0.45f;
            run.Hands.Down(view.Center);
            run.Hands.MoveTo(view.Center + new Vector2(0, Math.Clamp(view.Center.Y - bounds.Center.Y, -reach, reach)));
            run.Step(2);
            run.Hands.Up();
        }
    }
}
