/*
 * Moves a trigger circle to the ground under the mouse in each update and scales it with the
 * camera's zoom. Its trigger callbacks maintain resPointInRange, and holding the left button
 * applies the current mode, set through SetMode, to the points in that list.
 */
namespace Hearthwall.Game;

/// <summary>The circle under the pointer with which the player marks or unmarks resource points.</summary>
public sealed class CollectCircleDetector : Component
{
    /// <summary>The camera size at which the circle has its own radius; it keeps that size on screen at any zoom.</summary>
    public const float NeutralZoom = 20;

    public Vector3 oriScl;
    public Graphic circle = null!;
    public List<ResPoint> resPointInRange = [];
    public bool isCollect;

    public static CollectCircleDetector? Instance { get; private set; }

    public void SetMode(bool isCollect)
    {
        this.isCollect = isCollect;
        // Collecting gives white; unmarking drops green and blue to zero, which gives red.
        float whiteness = isCollect ? 1 : 0;
        circle.Color = new Color(1, whiteness, whiteness, 1);
    }

    public void MarkCollectable()
    {
        foreach (var point in resPointInRange)
        {
            // A point can be destroyed while it is still listed, so missing ones are passed over.
            point.OrNull()?.SetIsMarkedCollectable(isCollect);
        }
    }

    protected override void OnWake()
    {
        Instance = this;
        oriScl = Entity.LocalScale;
    }

    protected override void OnUpdate()
    {
        Entity.Position = ScreenRay.ToGround(Mouse.Position)?.Point ?? ScreenRay.NoGround;
        // Scaling starts from the stored scale, so it does not build up over frames: a zoom of 30
        // gives 1.5 times the original.
        Entity.LocalScale = oriScl * (CameraMover.Instance.zoomSize / NeutralZoom);
        // This tests for held, not pressed, so sweeping the circle marks points as they come into
        // range.
        if (Mouse.IsHeld(MouseButton.Left) && !GameManager.Instance.IsPointerOverGameObject())
        {
            MarkCollectable();
        }

        if (Mouse.WentDown(MouseButton.Right))
        {
            CanvasController.Instance.OnExpandCollectButtonClick();
        }
    }

    protected override void OnDestroy()
    {
        // A newer detector may have taken the instance already, and it must not be cleared by the
        // old one.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Get<ResPoint>() is { } point)
        {
            resPointInRange.Add(point);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Get<ResPoint>() is { } point)
        {
            resPointInRange.Remove(point);
        }
    }
}
