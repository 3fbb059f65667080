/*
 * Brings points of the world to where they can be clicked. Show is a feedback loop: it measures
 * where the point appears, waits for the camera to settle, nudges it and measures again. PointOn
 * then looks for an uncovered spot on a building; it needs a main camera, whereas Show answers
 * false without one.
 */
using Hearthwall.Playtest.Driving;

namespace Hearthwall.Playtest.Players;

/// <summary>Moves the camera, by keys or by a finger, and finds things on the screen.</summary>
public sealed class View(GameRun run)
{
    private const float EdgeMargin = 70;
    private const int MostNudges = 40;
    private const float LongestSwipe = 200;
    private const float LongestKeyHold = 0.5f;
    private const float PixelsPerKeySecond = 700;

    private static readonly LayerMask Selectable = LayerMask.Of(LayerNames.Unit, LayerNames.ResPoint);

    private static Vector2 Middle => new(Screen.Width / 2f, Screen.Height / 2f);

    /// <summary>A screen point at which a click would select the building.</summary>
    public static Vector2? PointOn(UnitController building)
    {
        var size = building.Entity.Require<BoxCollider>().Size;
        // Tries up to 27 spots as shares of the collider's size, starting at half height in the
        // middle.
        var spots =
            from y in (float[])[0.5f, 0.9f, 0.1f]
            from x in (float[])[0, -0.4f, 0.4f]
            from z in (float[])[0, -0.4f, 0.4f]
            select Hands.ScreenPointOf(building.Entity.TransformPoint(new Vector3(x, y, z) * size));
        // The cast to a nullable makes a failed search answer null rather than the point (0, 0).
        return spots
            .Where(point => IsClear(point) && ThingAt(point) == building.Entity)
            .Cast<Vector2?>()
            .FirstOrDefault();
    }

    /// <summary>Pans until a point of the world is well inside the screen, and the camera is still.</summary>
    public bool Show(Vector3 point)
    {
        for (var i = 0; i < MostNudges && Camera.Main is not null; i++)
        {
            var before = Hands.ScreenPointOf(point);
            run.Step(2);
            // A shift of over 1.5 pixels in two frames means the view is still moving. Waiting for
            // it also uses up one of the nudges.
            if (Camera.Main is null || Vector2.Distance(before, Hands.ScreenPointOf(point)) > 1.5f)
            {
                continue;
            }

            // Screen Y grows upward, so the point must lie above the lowest 30%, beyond 324 on a
            // screen 1080 high.
            var isAboveHand = before.Y > Screen.Height * 0.3f;
            if (isAboveHand && Buttons.IsOnScreen(before, 2 * EdgeMargin) && IsClear(before))
            {
                return true;
            }

            Nudge(before - Middle);
        }

        return false;
    }

    public void ZoomOut()
    {
        if (!run.IsPhone && CameraMover.Instance.zoomSizeTarget < CameraMover.Instance.zoomSizeTargetMax)
        {
            run.Hands.MoveTo(Middle);
            run.Hands.Scroll(-4);
            run.Wait(0.5f);
        }
    }

    private static bool IsClear(Vector2 point) => Buttons.IsOnScreen(point) && PointerSystem.HitTest(point) is null;

    private static Entity? ThingAt(Vector2 point) =>
        PhysicsWorld.Raycast(Camera.Main!.ScreenPointToRay(point), 10000, Selectable, out var hit) ? hit.Entity : null;

    private void Nudge(Vector2 offset)
    {
        if (run.IsPhone)
        {
            // An offset 500 pixels long is scaled by 0.4 to a swipe of 200. The inner Max keeps a
            // zero offset from dividing by zero. The finger moves against the offset, pulling the
            // point toward the middle.
            var swipe = offset * Math.Min(LongestSwipe / Math.Max(offset.Length(), 1), 1);
            run.Hands.Down(Middle + (swipe / 2));
            run.Hands.MoveTo(Middle - (swipe / 2));
            run.Hands.Up();
            return;
        }

        Hold(offset.X > 0 ? Key.D : Key.A, offset.X);
        Hold(offset.Y > 0 ? Key.W : Key.S, offset.Y);
        run.Wait(0.4f);

        // 70 pixels take 0.1 seconds; anything over 350 is cut to half a second and left to the
        // next nudge.
        void Hold(Key key, float pixels) =>
            run.Hands.Hold(key, Math.Min(Math.Abs(pixels) / PixelsPerKeySecond, LongestKeyHold));
    }
}
