namespace Hearthwall.Game;

/// <summary>Taking its place in the colony as a standing building, and losing it.</summary>
public sealed partial class BuildingFunction
{
    private const float BakeDelay = 1.3f;
    private const float CarveMoveThreshold = 5;

    private int storageAdded;

    /// <summary>Turns a preview or a handed-over building into a standing one.</summary>
    public void Initialize()
    {
        var wasPreview = isPreviewing;
        isPreviewing = false;
        isLive = true;
        Rouse();
        Register();
        if (wasPreview)
        {
            thisDetector.Entity.LocalScale /= previewingScaleRate;
            thisUnit.OnBuildingPlaced();
        }

        operatingVFX.ForEach(effect => effect.Play());
        TakeGround();
        JoinBooks();
        StartChecks();
        Bounce();
    }

    public void ClearResPointInRange()
    {
        foreach (var point in thisDetector.resPointList)
        {
            point.OrNull()?.Entity.Destroy();
        }
    }

    /// <summary>What the fall of the building means for the colony and for everyone in it or on it.</summary>
    public void OnCollapse()
    {
        CountWoodenDefence(-1);
        if (isStone)
        {
            Game.DelayReBake();
        }

        DropUnitsFromPlaces();
        TurnOutOccupants();
    }

    private void TakeGround()
    {
        if (cardData.isPlaceable)
        {
            Entity.SetParent(WorldGenerator.Instance.NavBakeInclude, true);
        }

        // Stone buildings are walked on and through, so they block only by way of the navigation bake.
        if (Get<NavObstacle>() is { } obstacle)
        {
            obstacle.Carves = true;
            obstacle.CarveMoveThreshold = CarveMoveThreshold;
            obstacle.Enabled |= !isStone;
        }

        ClearResPointInRange();
    }

    private void JoinBooks()
    {
        if (cardData.isWorkSite)
        {
            Game.worksites.Add(this);
            Game.CheckJobs(false);
        }

        CountWoodenDefence(+1);
        storageAdded = cardData.storageCapacity;
        Game.AddRes(ResType.StorageCapacity, storageAdded);
    }

    private void LeaveBooks()
    {
        Game.worksites.Remove(this);
        Game.AddRes(ResType.StorageCapacity, -storageAdded);
    }

    /// <summary>Wooden towers and walls grow dearer with their number.</summary>
    private void CountWoodenDefence(int change)
    {
        if (buildingType == BuildingType.WoodTower)
        {
            Game.woodTowerNum += change;
        }
        else if (isWoodWall)
        {
            Game.woodWallNum += change;
        }
        else
        {
            return;
        }

        HandCardArea.Get().RefreshHandCard();
    }

    private void StartChecks()
    {
        if (!Game.isBuildingLoading)
        {
            StartRoutine(DelayCheckCollider());
        }

        StartRoutine(DelayBakeNav());
        StartRoutine(DelayCheckAttach());
        StartRoutine(DelayInitialize());
    }

    public static IEnumerator<Wait> DelayBakeNav()
    {
        yield return Wait.Seconds(BakeDelay);
        Game.DelayReBake();
    }

    public static IEnumerator<Wait> DelayInitialize()
    {
        yield return Wait.Frame;
        Game.RefreshNextInvadeTip();
    }
}
