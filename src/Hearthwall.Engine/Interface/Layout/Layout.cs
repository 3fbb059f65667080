namespace Hearthwall.Engine.Interface;

/// <summary>The widgets whose content or size has changed. Nothing is laid out in a frame without changes.</summary>
public static class Layout
{
    // Sizes settle in a few passes; the bound only stops frames that are told to fit each other.
    private const int MaxPasses = 32;

    private static List<Widget> waiting = [];
    private static List<Widget> working = [];

    /// <summary>Brings sizes and positions up to date at once, for code that must measure what it just built.</summary>
    public static void RebuildNow(Entity entity)
    {
        entity.Get<Arranger>()?.Invalidate();
        Settle();
    }

    internal static void Request(Widget widget)
    {
        if (!widget.IsAwaitingLayout)
        {
            widget.IsAwaitingLayout = true;
            waiting.Add(widget);
        }
    }

    internal static void Settle()
    {
        for (var pass = 0; pass < MaxPasses && waiting.Count > 0; pass++)
        {
            (waiting, working) = (working, waiting);

            // Children are created after their parents, so going backwards tends to size them first.
            for (var i = working.Count - 1; i >= 0; i--)
            {
                var widget = working[i];
                if (widget.Exists() && widget.IsLive)
                {
                    widget.LayOut();
                }

                widget.IsAwaitingLayout = false;
            }

            working.Clear();
        }
    }
}
