/*
 * Searches in the reverse of painting order, so the first hit is the topmost: screen canvases from
 * last to first, then pressable world canvases, and within each the later children before the
 * earlier ones and before their parent. It uses the layout as it stands, so a caller that needs it
 * current must settle it first.
 */
namespace Hearthwall.Engine.Interface;

/// <summary>Finds the topmost widget that stops the pointer at a screen point.</summary>
internal static class HitSearch
{
    public static Entity? At(Vector2 point)
    {
        for (var i = Canvas.All.Count - 1; i >= 0; i--)
        {
            if (In(Canvas.All[i], point) is { } hit)
            {
                return hit;
            }
        }

        for (var i = WorldCanvas.Pressable.Count - 1; i >= 0; i--)
        {
            if (In(WorldCanvas.Pressable[i], point) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    private static Entity? In(CanvasRoot canvas, Vector2 point) =>
        canvas.TryPlace(out var transform) ? Under(canvas.Entity, transform, point) : null;

    private static Entity? Under(Entity entity, in Matrix3x2 toParent, Vector2 pointInParent)
    {
        var frame = entity.Get<Frame>();
        // Ignoring the pointer takes the whole subtree out of the search. A transform without an
        // inverse, such as a scale of zero, leaves no area to hit.
        if (frame is { IgnoresPointer: true } || !Matrix3x2.Invert(toParent, out var toLocal))
        {
            return null;
        }

        var point = Vector2.Transform(pointInParent, toLocal);
        var isInside = frame is not null && frame.Bounds.Contains(point);
        // Only a clipping frame rules out its children here; otherwise a child that sticks out of
        // its parent can still be hit.
        if (frame is { Clips: true } && !isInside)
        {
            return null;
        }

        var children = entity.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].ActiveSelf && Under(children[i], FlatTransform.ToParent(children[i]), point) is { } hit)
            {
                return hit;
            }
        }

        // An entity without a frame is never hit itself, though its children may be.
        return isInside && Stops(frame!) ? entity : null;
    }

    private static bool Stops(Frame frame)
    {
        foreach (var target in frame.Targets)
        {
            if (target.IsListening)
            {
                return true;
            }
        }

        return frame.Graphic is { Enabled: true, BlocksPointer: true };
    }
}
