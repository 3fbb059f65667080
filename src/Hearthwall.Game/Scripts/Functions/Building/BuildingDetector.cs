namespace Hearthwall.Game;

/// <summary>A trigger the size of its building that tells which buildings and resource points it overlaps.</summary>
public sealed class BuildingDetector : BuildingPart
{
    /// <summary>The squared distance within which one wall would stand inside another.</summary>
    private const float SameSpot = 4;

    /// <summary>The overlapping buildings that count as being in the way.</summary>
    public List<Entity> goList = [];
    public List<ResPoint> resPointList = [];

    private readonly List<Collider> touchedBuildings = [];

    public int goListNum => goList.Count;

    public bool isPreviewing => buFun.isPreviewing;

    /// <summary>Every overlapping building, whether it is in the way or not.</summary>
    public IEnumerable<Entity> TouchedBuildings => touchedBuildings.Select(collider => collider.Entity);

    private static bool IsSnapped => CursorManager.Instance.isPreviewingBuildingAffiliated;

    public bool IsColliderOK(Collider other)
    {
        if (other.IsTrigger
            || other.Entity.Tag is Tags.Ground or Tags.WalkableArea or Tags.GameController
            || other.Get<AffiliatedPos>() is not null
            || other.Entity == buFun.Entity)
        {
            return false;
        }

        return !IsSnapped || other.Get<BuildingFunction>() is not { } building || !MayJoin(building);
    }

    public void SetPreviewOkValue()
    {
        if (!isPreviewing)
        {
            return;
        }

        // Snapping changes which neighbours are in the way without any of them entering or leaving the box.
        goList.Clear();
        foreach (var other in touchedBuildings)
        {
            if (other.Exists() && IsColliderOK(other))
            {
                goList.Add(other.Entity);
            }
        }

        CursorManager.Instance.isPreviewPositionOK = goList.Count == 0 && (!buFun.isStoneWall || IsSnapped);
    }

    protected override void OnWake()
    {
        var footprint = Entity.Parent!.Require<BoxCollider>();
        var box = Entity.Require<BoxCollider>();
        box.Size = footprint.Size;
        box.Center = footprint.Center;
        Entity.LocalPosition = Vector3.Zero;
        Entity.LocalRotation = Quaternion.Identity;
        buFun.thisDetector = this;
    }

    protected override void OnStart() => CursorManager.Instance.onPreviewingBuildingAffiliated += SetPreviewOkValue;

    protected override void OnDestroy() => CursorManager.Instance?.onPreviewingBuildingAffiliated -= SetPreviewOkValue;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Get<BuildingFunction>() is not null)
        {
            OnBuildingEnter(other);
        }
        else if (other.Get<ResPoint>() is { } point && IsColliderOK(other))
        {
            OnResPointEnter(point);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (touchedBuildings.Remove(other))
        {
            goList.Remove(other.Entity);
            SetPreviewOkValue();
        }
        else if (other.Get<ResPoint>() is { } point && resPointList.Remove(point))
        {
            point.ExitColorState();
        }
    }

    private bool MayJoin(BuildingFunction other)
    {
        var isKin = (buFun.isStone && other.isStone && (buFun.isStoneWall || other.isStoneWall))
            || (buFun.isWoodWall && other.isWoodWall);

        // An attach point can be free and yet built on: by a wall attached at its other end, or loaded from a save.
        return isKin && Vector3.DistanceSquared(buFun.Position, other.Position) > SameSpot;
    }

    private void OnBuildingEnter(Collider other)
    {
        touchedBuildings.Add(other);
        if (IsColliderOK(other))
        {
            goList.Add(other.Entity);
        }

        SetPreviewOkValue();
    }

    private void OnResPointEnter(ResPoint point)
    {
        if (buFun.isLive)
        {
            point.Entity.Destroy();
        }
        else if (isPreviewing)
        {
            resPointList.AddUnique(point);
            point.EnterColorState(SceneController.Instance.illegalRedMaterial);
        }
    }
}
