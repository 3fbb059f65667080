namespace Hearthwall.Game;

/// <summary>A building on its way from the hand to the ground: preview, snapping, commit and cancel.</summary>
public sealed partial class CursorManager
{
    /// <summary>Real seconds after which a commit stops waiting for a game clock that all but stands still.</summary>
    private const float LongestCommitWait = 0.5f;

    public Entity? previewingBuilding;

    /// <summary>A preview was asked for and the pointer has not yet put its building anywhere.</summary>
    public bool isWaitingPreviewingBuilding;
    public bool isPreviewPositionOK;
    public bool isEnemyDetectorOK;
    public bool isLandOK;
    public bool isPreviewingBuildingAffiliated;
    public AffiliatedPos? focusAffiliatedPos;
    public BuildingFunction? lastAttachedBuilding;
    public bool isDelayBuilding;

    private Scene? awaitedScene;
    private Routine? commit;

    /// <summary>The preview was started by a button, so no card is there to be let go.</summary>
    private bool isPlacedByClick;

    /// <summary>Raised each frame the preview moves, once it is known whether it has snapped.</summary>
    public event Action? onPreviewingBuildingAffiliated;

    /// <summary>The card of the building being previewed or awaited.</summary>
    public CardDataVesk? previewCardData { get; private set; }

    public bool isPreviewing => previewingBuilding.Exists();

    public BuildingFunction? buFun => previewingBuilding.OrNull()?.Get<BuildingFunction>();

    private bool IsPlacementLegal => isPreviewPositionOK && isEnemyDetectorOK && isLandOK;

    public void StartPreviewBuilding(BuildingType buildingType)
    {
        CancelBuild("新的预览");
        cursorState = CursorState.PreviewBuilding;
        previewCardData = CardDataVesk.Get(buildingType);
        awaitedScene = Stage.LoadAdditive(buildingType.ToString());
        isWaitingPreviewingBuilding = true;
        isPreviewPositionOK = true;
        isPlacedByClick = HandCard.GetDrag() is null;
    }

    /// <summary>Takes a building that has just started as the preview, if its scene is the one still awaited.</summary>
    public bool ClaimPreview(BuildingFunction building)
    {
        if (awaitedScene is null || building.Entity.Scene != awaitedScene)
        {
            return false;
        }

        awaitedScene = null;
        previewingBuilding = building.Entity;
        return true;
    }

    public void Build(CardDataVesk definition)
    {
        if (isWaitingPreviewingBuilding)
        {
            // Let go before the building ever stood under the pointer: there is no place to commit.
            CancelBuild("尝试建造但失败");
        }
        else if (!isDelayBuilding)
        {
            commit = StartRoutine(BuildImp(definition));
        }
    }

    /// <param name="reason">Only a label, for whoever reads the call.</param>
    public void CancelBuild(string reason)
    {
        buFun?.DestroySelfAndScene();
        EndPreview();
    }

    private void EndPreview()
    {
        commit?.Stop();
        commit = null;
        cursorState = CursorState.Idle;
        previewingBuilding = null;
        previewCardData = null;
        awaitedScene = null;
        isWaitingPreviewingBuilding = false;
        isDelayBuilding = false;
        isPlacedByClick = false;

        // Left set, it would make the next rebuilt wall overlook the neighbours it has to attach to.
        isPreviewingBuildingAffiliated = false;
    }

    private void UpdatePreview(Vector3 groundPoint)
    {
        if (buFun is { } building && !isDelayBuilding)
        {
            MovePreview(building, groundPoint);
            JudgePlacement(building);
            if (Keyboard.WentDown(Key.R))
            {
                building.Rotate();
            }
        }

        if (IsRightClick)
        {
            CancelBuild("鼠标右击");
        }
        else if (isPlacedByClick)
        {
            AwaitPlacingClick();
        }
    }

    /// <summary>A click or tap on the world places the building; taking up a card drops it.</summary>
    private void AwaitPlacingClick()
    {
        if (HandCard.GetDrag() is not null)
        {
            CancelBuild("拿起卡牌");
        }
        else if (Mouse.WentUp(MouseButton.Left) && !GameManager.Instance.IsPointerOverGameObject(PointerPosition))
        {
            Build(previewCardData!);
        }
    }

    private void MovePreview(BuildingFunction building, Vector3 groundPoint)
    {
        focusAffiliatedPos = SceneController.Instance.PointerDetector.TryGetAffiliatedPos(building.buildingType);
        var canSnap = building.isStone || building.isWoodWall;
        var snapPoint = canSnap && focusAffiliatedPos is { isOccupied: false, buFun.isPreviewing: false }
            ? focusAffiliatedPos.Entity
            : null;
        building.Entity.Position = snapPoint?.Position ?? groundPoint;
        if (snapPoint is not null)
        {
            building.Entity.Rotation = snapPoint.Rotation;
        }

        isPreviewingBuildingAffiliated = snapPoint is not null;
        onPreviewingBuildingAffiliated?.Invoke();
        isWaitingPreviewingBuilding = false;
    }

    private void JudgePlacement(BuildingFunction building)
    {
        var scene = SceneController.Instance;
        isEnemyDetectorOK = scene.PointerEnemyDetector.goList.Count == 0;
        isLandOK = WorldGenerator.Instance.IsGenerated(GameManager.Instance.WorldPos2ChunkPos(building.Position));
        if (IsPlacementLegal)
        {
            building.ExitColorState();
        }
        else
        {
            building.EnterColorState(scene.illegalRedMaterial);
        }

        if (PlacementHint(building) is { } hint)
        {
            CanvasController.Instance.SetPointerInfo(true, hint);
        }
    }

    private string? PlacementHint(BuildingFunction building)
    {
        if (IsPlacementLegal)
        {
            return isMobile ? null : "【R】 旋转  【右键】取消建造";
        }

        if (!isEnemyDetectorOK)
        {
            return "附近有敌人，无法建造";
        }

        return building.isStoneWall && !isPreviewingBuildingAffiliated ? "必须连接到城门或石墙塔" : null;
    }

    /// <summary>Holds the preview still for one physics step, so its overlaps are current, then places it.</summary>
    private IEnumerator<Wait> BuildImp(CardDataVesk definition)
    {
        isDelayBuilding = true;
        var due = Clock.Now + (GameManager.Instance.defaultFixedDeltaTime * 0.1f);
        var latest = Clock.RealNow + LongestCommitWait;
        while (Clock.Now < due && Clock.RealNow < latest)
        {
            yield return Wait.Frame;
        }

        isDelayBuilding = false;
        if (buFun is not { } building || cursorState != CursorState.PreviewBuilding)
        {
            yield break;
        }

        var isAffordable = GameManager.Instance.CheckPrice(definition.price);
        if (isAffordable && IsPlacementLegal)
        {
            Place(building, definition);
            yield break;
        }

        CancelBuild("尝试建造但失败");
        if (!isAffordable)
        {
            TipManager.Instance.ShowTip(TipType.NoMoney, 1);
        }
    }

    private void Place(BuildingFunction building, CardDataVesk definition)
    {
        var game = GameManager.Instance;
        if (isPreviewingBuildingAffiliated && focusAffiliatedPos.OrNull()?.buFun is { } neighbor)
        {
            lastAttachedBuilding = neighbor;
            building.AttachTo(neighbor);
        }

        if (building.isStone)
        {
            game.isNavMeshDirty = true;
        }

        game.PlaySfx(SfxType.Build);
        game.PayPrice(definition.price);
        building.cardData = definition;
        building.ExitColorState();
        building.Initialize();
        building.Bounce();
        EndPreview();
    }
}
