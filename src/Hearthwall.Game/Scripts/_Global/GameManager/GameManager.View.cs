namespace Hearthwall.Game;

/// <summary>The main camera, and what lies under a point of the screen.</summary>
public sealed partial class GameManager
{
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
        if (Camera.Main is null)
        {
            return Vector3.Zero;
        }

        if (ScreenRay.ToGround(screenPoint) is { } hit)
        {
            return hit.Point;
        }

        Log.Info("射线检测失败");
        return ScreenRay.NoGround;
    }

    public bool IsPointerOverGameObject() => isMobile
        ? Touches.All.Count > 0 && IsPointerOverGameObject(Touches.All[^1])
        : PointerSystem.IsOverInterface;

    public bool IsPointerOverGameObject(Touch touch) => isMobile
        ? Touches.All.Count > 0 && IsPointerOverGameObject(touch.Position)
        : PointerSystem.IsOverInterface;

    public bool IsPointerOverGameObject(Vector2 screenPosition) => PointerSystem.HitTest(screenPosition) is not null;
}
