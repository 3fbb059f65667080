namespace Hearthwall.Content.Screens;

/// <summary>
/// Marks a control of the screen that the labels and buttons hanging over the world keep clear of, so that neither
/// hides the other: the bars along the top, the hand and the line above it, the tools in the lower corners.
/// </summary>
public sealed class Busy : Component
{
    /// <summary>The room left between a busy control and whatever is moved out from under it.</summary>
    private const float Gap = 8;

    /// <summary>A box caught between the top bar and the hand is passed from one to the other only so often.</summary>
    private const int Passes = 4;

    private static List<Frame> Shown { get; set; } = [];

    /// <summary>
    /// How far a box on the screen must move to lie clear of every busy control: down from one in the upper half of
    /// the screen, up from one in the lower half. It is not moved at all where nothing lies over it.
    /// </summary>
    public static Vector2 Clearance(Box box)
    {
        var shift = 0f;
        for (var pass = 0; pass < Passes; pass++)
        {
            var isClear = true;
            foreach (var frame in Shown)
            {
                var busy = frame.ScreenBounds.Grown(Gap * Canvas.Scale);
                var moved = box.Moved(new Vector2(0, shift));
                if (frame.Enabled && !moved.Within(busy).IsEmpty)
                {
                    shift += busy.Center.Y > Screen.Height / 2f ? busy.Min.Y - moved.Max.Y : busy.Max.Y - moved.Min.Y;
                    isClear = false;
                }
            }

            if (isClear)
            {
                break;
            }
        }

        return new Vector2(0, shift);
    }

    protected override void OnEnable() => Shown.Add(Entity.AsFrame());

    protected override void OnDisable() => Shown.Remove(Entity.AsFrame());
}

/// <summary>
/// Keeps its widget out from under the busy controls of the screen, moving it up or down as little as that takes,
/// and back to its own place once the way is clear.
/// </summary>
public sealed class KeepsClear : Component
{
    /// <summary>The move, in design units, that this widget was last given.</summary>
    private Vector2 shift;

    protected override void OnLateUpdate()
    {
        var frame = Entity.AsFrame();
        var box = frame.ScreenBounds;
        var unit = frame.Size.X > 0 ? box.Size.X / frame.Size.X : Canvas.Scale;
        if (unit <= 0)
        {
            return;
        }

        var wanted = Busy.Clearance(box.Moved(-shift * unit)) / unit;
        frame.AnchoredPosition += wanted - shift;
        shift = wanted;
    }
}
