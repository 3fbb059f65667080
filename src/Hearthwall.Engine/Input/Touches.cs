/*
 * Tracks the fingers and lets one of them drive Mouse on a phone. InputQueue calls BeginFrame,
 * then TryApply for each waiting event until one answers false, and tries that one again next
 * frame. A refusal therefore leaves the list and pointerFinger as they were.
 */
namespace Hearthwall.Engine.Input;

/// <summary>The fingers in this frame, oldest first. A lifted finger stays for one frame in its ended phase.</summary>
public static class Touches
{
    private static List<Touch> touches = [];
    /// <summary>
    /// Taken only by a finger that begins while this is null, so one already down does not take
    /// over when the pointer finger lifts.
    /// </summary>
    private static int? pointerFinger;

    public static IReadOnlyList<Touch> All => touches;

    internal static void BeginFrame()
    {
        // Must come before the loop, which would turn ended fingers stationary and so keep them.
        touches.RemoveAll(static touch => touch.Phase == TouchPhase.Ended);
        for (var i = 0; i < touches.Count; i++)
        {
            touches[i] = touches[i] with { Phase = TouchPhase.Stationary };
        }
    }

    /// <summary>Applies a change, unless that would hide the finger's beginning or end from this frame.</summary>
    internal static bool TryApply(int fingerId, TouchPhase phase, Vector2 position)
    {
        var index = touches.FindIndex(touch => touch.FingerId == fingerId);
        if (index < 0)
        {
            // A move or end of an unknown finger is dropped; true lets the queue go on.
            return phase != TouchPhase.Began || TryBegin(fingerId, position);
        }

        // When a tap begins and ends within one frame, its end waits until BeginFrame has made the
        // finger stationary.
        if (touches[index].Phase is TouchPhase.Began or TouchPhase.Ended)
        {
            return false;
        }

        var isLifted = phase == TouchPhase.Ended;
        if (fingerId == pointerFinger)
        {
            if (!TryPoint(position, isDown: !isLifted))
            {
                return false;
            }

            pointerFinger = isLifted ? null : fingerId;
        }

        touches[index] = touches[index] with { Phase = isLifted ? phase : TouchPhase.Moved, Position = position };
        return true;
    }

    private static bool TryBegin(int fingerId, Vector2 position)
    {
        if (App.IsPhone && pointerFinger is null)
        {
            if (!TryPoint(position, isDown: true))
            {
                return false;
            }

            pointerFinger = fingerId;
        }

        touches.Add(new Touch(fingerId, TouchPhase.Began, position, position));
        return true;
    }

    private static bool TryPoint(Vector2 position, bool isDown) =>
        Mouse.TryMove(position) && Mouse.TrySet(MouseButton.Left, isDown);
}
