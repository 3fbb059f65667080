namespace Hearthwall.Game;

/// <summary>
/// The pointer in a level: finds the ground under it, selects things, works out the order that a dragged card
/// would give and steers the preview of a building.
/// </summary>
public sealed partial class CursorManager : Component
{
    public CursorState cursorState;
    public Entity? preSelectGO;

    /// <summary>Null only while the program is closing, so only code that runs on destruction has to ask.</summary>
    public static CursorManager Instance => GameManager.Instance.OrNull()?.cursorManager!;

    /// <summary>The mouse, or on a phone the first finger.</summary>
    public static Vector2 PointerPosition =>
        GameManager.Instance.isMobile && Touches.All.Count > 0 ? Touches.All[0].Position : Mouse.Position;

    /// <summary>On a phone the game aims ahead and to the left of the finger, which would hide the spot.</summary>
    public static Vector3 FingerClearance
    {
        get
        {
            var rig = CameraHolder.Instance.Entity;
            return GameManager.Instance.isMobile
                ? ((2 * rig.Forward) - rig.Right) * (5 * CameraMover.Instance.zoomSizeOriRate)
                : Vector3.Zero;
        }
    }

    public bool isMobile => GameManager.Instance.isMobile;

    private static bool IsInLevel => SceneController.Instance.OrNull()?.sceneType == SceneType.Level;

    private static bool IsMarkingResources => CollectCircleDetector.Instance.Exists();

    private bool IsRightClick => !isMobile && Mouse.WentDown(MouseButton.Right);

    /// <summary>Forgets what the pointer was doing in the last level, which this component outlives.</summary>
    public void ResetForLevel()
    {
        EndPreview();
        preSelectGO = null;
        inputAction = default;
        focusAffiliatedPos = null;
        lastAttachedBuilding = null;
        isPreviewingBuildingAffiliated = false;
    }

    public void Select(Entity thing)
    {
        if (thing == preSelectGO)
        {
            return;
        }

        Deselect(preSelectGO);
        if (thing.Get<UnitController>() is { } unit)
        {
            unit.OnClick();
            CanvasController.Instance.SetUnitInfoActive(true, unit);
        }

        if (thing.Get<ResPoint>() is { } point)
        {
            point.OnClick();
            CanvasController.Instance.SetResPointInfoActive(true, point);
        }

        preSelectGO = thing;
    }

    /// <summary>Closes the selection's panels and, when given anything at all, drops the selection.</summary>
    public void Deselect(Entity? thing)
    {
        CanvasController.Instance.SetUnitInfoActive(false, null);
        CanvasController.Instance.SetResPointInfoActive(false, null);
        if (!thing.Exists())
        {
            return;
        }

        if (preSelectGO.Exists())
        {
            preSelectGO.Get<UnitController>()?.OnRightClick();
            preSelectGO.Get<ResPoint>()?.OnRightClick();
        }

        preSelectGO = null;
    }

    public void CheckMouseClickPC()
    {
        if (isMobile || IsMarkingResources)
        {
            return;
        }

        if (Mouse.WentDown(MouseButton.Left) && !GameManager.Instance.IsPointerOverGameObject())
        {
            SelectAt(Mouse.Position);
        }

        if (IsRightClick)
        {
            Deselect(preSelectGO);
        }
    }

    public void CheckMouseClickMobile(float x, float y)
    {
        var point = new Vector2(x, y);
        if (IsInLevel && isMobile && !IsMarkingResources && !GameManager.Instance.IsPointerOverGameObject(point))
        {
            SelectAt(point);
        }
    }

    protected override void OnUpdate()
    {
        if (!IsInLevel || Camera.Main is null)
        {
            return;
        }

        CheckMouseClickPC();
        var groundPoint = FollowPointer();
        RefreshDetector(SceneController.Instance.PointerEnemyDetector);
        RefreshDetector(SceneController.Instance.PointerDetector);
        CheckInputActionType();
        if (IsRightClick)
        {
            HandCard.GetDrag()?.OnRightClick();
        }

        var isPlacing = cursorState == CursorState.PreviewBuilding;
        CanvasController.Instance.BuildModeButtonGO.SetActive(isPlacing && isMobile);
        if (isPlacing)
        {
            UpdatePreview(groundPoint);
        }
    }

    private static void RefreshDetector(PointerDetector detector)
    {
        // Physics steps five times a second, far too seldom for a card that can be let go on any frame.
        if (HandCard.GetDrag() is not null)
        {
            PhysicsWorld.Refresh(detector.colliderIns);
        }

        detector.Refresh();
    }

    private Vector3 FollowPointer()
    {
        if (ScreenRay.ToGround(PointerPosition) is not { } hit)
        {
            return ScreenRay.NoGround;
        }

        var point = hit.Point + FingerClearance;
        SceneController.Instance.PointerDetector.Entity.Position = point;
        inputAction.actionPos = point;
        return point;
    }

    private void SelectAt(Vector2 screenPoint)
    {
        if (isPlacedByClick || Camera.Main is null)
        {
            return;
        }

        if (ScreenRay.ToSelectable(screenPoint) is { } hit)
        {
            Select(hit.Entity);
            GameManager.Instance.PlaySfx(SfxType.Select);
            return;
        }

        if (!preSelectGO.Exists())
        {
            HandCardArea.Get().SetHandCardState(HandCardAreaState.Unit);
        }

        Deselect(preSelectGO);
    }
}
