namespace Hearthwall.Game;

// The main camera, and what lies under a point of the screen.
public sealed partial class GameManager
{
    public const float RayLength = 10000;

    /// <summary>Where a ray that meets no ground is said to land.</summary>
    public static readonly Vector3 NoGround = new(0, -10000, 0);
    public static readonly LayerMask GroundLayer = LayerMask.Of("Ground");

    public bool isCameraFollow = true;

    /// <summary>The height of the pointer's circles and line.</summary>
    public float lineHeight = 0.8f;

    /// <summary>The main camera, remembered so that it can be found while it is switched off.</summary>
    public Camera? mainCamera;

    public void SetCameraEnabled(bool isEnabled)
    {
        mainCamera = Camera.Main ?? mainCamera;
        mainCamera.OrNull()?.Enabled = isEnabled;
    }

    public Vector3 ScreenPointToGround(Vector2 screenPoint)
    {
        if (Camera.Main is not { } camera)
        {
            return Vector3.Zero;
        }

        if (PhysicsWorld.Raycast(camera.ScreenPointToRay(screenPoint), RayLength, GroundLayer, out var hit))
        {
            return hit.Point;
        }

        Log.Info("射线检测失败");
        return NoGround;
    }

    public bool IsPointerOverGameObject() => isMobile
        ? Touches.All.Count > 0 && IsPointerOverGameObject(Touches.All[^1])
        : PointerSystem.IsOverInterface;

    public bool IsPointerOverGameObject(Touch touch) => isMobile
        ? Touches.All.Count > 0 && IsPointerOverGameObject(touch.Position)
        : PointerSystem.IsOverInterface;

    public bool IsPointerOverGameObject(Vector2 screenPosition) => PointerSystem.HitTest(screenPosition) is not null;
}
