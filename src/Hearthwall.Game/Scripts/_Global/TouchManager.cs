/*
 * Each frame clears the pan input, handles fingers lifted since the last frame, rereads those now
 * down, then pans with one free finger or pinches with two; three or more do nothing. The order
 * matters: a lift shows only as a finger in last frame's allTouches that Touches.All no longer
 * holds, and gathering overwrites that list. Panning leaves its result in inputH and inputV, while
 * pinching changes the camera's zoomSizeTarget directly. touchInUI and touchInControl keep finger
 * ids until the lift, where they decide whether it counts as a tap.
 */
namespace Hearthwall.Game;

/// <summary>Turns fingers into panning, pinch zoom and selecting taps.</summary>
public sealed class TouchManager : Component
{
    private const float TapSlack = 5;
    private const float LongestPanStep = 100;

    /// <summary>Fingers that went down over the interface: they never pan, pinch or select.</summary>
    public List<int> touchInUI = [];

    /// <summary>Fingers that have panned or pinched: lifting them selects nothing.</summary>
    public List<int> touchInControl = [];
    public List<Touch> touches = [];
    public List<Touch> allTouches = [];
    public float moveSpeed = 0.002f;
    public float zoomSpeed = 0.003f;

    /// <summary>Where the single finger was last frame; zero keeps it from panning.</summary>
    public Vector2 lastTouchPosition;
    public float initialTouchDistance;
    public float inputH;
    public float inputV;

    public static TouchManager Instance { get; private set; } = null!;

    protected override void OnWake() => Instance = this;

    protected override void OnUpdate()
    {
        inputH = inputV = 0;
        ReleaseLiftedFingers();
        GatherTouches();
        if (touches.Count == 1)
        {
            Pan(touches[0]);
        }
        else if (touches.Count == 2)
        {
            Pinch(touches[0], touches[1]);
        }
    }

    private static bool IsStillDown(int fingerId)
    {
        for (var i = 0; i < Touches.All.Count; i++)
        {
            // A finger id that begins again is a new finger, however soon it follows the last.
            if (Touches.All[i].FingerId == fingerId && Touches.All[i].Phase != TouchPhase.Began)
            {
                return true;
            }
        }

        return false;
    }

    private void ReleaseLiftedFingers()
    {
        foreach (var touch in allTouches)
        {
            if (IsStillDown(touch.FingerId))
            {
                continue;
            }

            // Both removals run before the test, so that an id used again by a later finger starts
            // with neither mark.
            var wasOnInterface = touchInUI.Remove(touch.FingerId);
            var wasSteering = touchInControl.Remove(touch.FingerId);
            if (!wasOnInterface && !wasSteering)
            {
                CursorManager.Instance.CheckMouseClickMobile(touch.Position.X, touch.Position.Y);
            }
        }
    }

    private void GatherTouches()
    {
        touches.Clear();
        allTouches.Clear();
        for (var i = 0; i < Touches.All.Count; i++)
        {
            var touch = Touches.All[i];
            if (touch.Phase == TouchPhase.Began && GameManager.Instance.IsPointerOverGameObject(touch))
            {
                touchInUI.AddUnique(touch.FingerId);
            }

            allTouches.Add(touch);
            if (!touchInUI.Contains(touch.FingerId))
            {
                touches.Add(touch);
            }
        }
    }

    private void Pan(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
        {
            lastTouchPosition = GameManager.Instance.IsPointerOverGameObject() ? Vector2.Zero : touch.Position;
        }

        if (touch.Phase != TouchPhase.Moved || lastTouchPosition == Vector2.Zero)
        {
            return;
        }

        var step = touch.Position - lastTouchPosition;
        lastTouchPosition = touch.Position;
        if (Vector2.Distance(touch.Position, touch.RawPosition) > TapSlack)
        {
            touchInControl.AddUnique(touch.FingerId);
        }

        // A step of 100 or more is dropped, yet lastTouchPosition has already moved on, so a jump
        // costs one frame of panning and the next step is measured from the new place. A step of
        // 10 to the right at zoomSizeTarget 20 gives inputH = -10 * 0.002 * 20 = -0.4.
        if (step.Length() < LongestPanStep)
        {
            var pan = -step * (moveSpeed * CameraMover.Instance.zoomSizeTarget);
            inputH = pan.X;
            inputV = pan.Y * 2;
        }
    }

    private void Pinch(Touch first, Touch second)
    {
        var distance = Vector2.Distance(first.Position, second.Position);
        if (first.Phase == TouchPhase.Began || second.Phase == TouchPhase.Began)
        {
            touchInControl.AddUnique(first.FingerId);
            touchInControl.AddUnique(second.FingerId);
            initialTouchDistance = distance;
        }
        else if (first.Phase == TouchPhase.Moved && second.Phase == TouchPhase.Moved)
        {
            // The distance at the start of the pinch stays the reference, so the change repeats in
            // each frame in which both fingers move: from 200 apart to 300, each takes 100 * 0.003
            // = 0.3 off the target.
            CameraMover.Instance.zoomSizeTarget -= (distance - initialTouchDistance) * zoomSpeed;
        }
    }
}
