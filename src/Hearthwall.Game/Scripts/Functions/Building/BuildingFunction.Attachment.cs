namespace Hearthwall.Game;

/// <summary>Joining walls, gates and towers, and the check that removes a building placed on top of another.</summary>
public sealed partial class BuildingFunction
{
    private const float SettleSeconds = 0.3f;

    // Squared distances from an attach point to the centre of the building that stands on it.
    private const float AttachTolerance = 1;
    private const float OverlapTolerance = 0.1f;

    public List<Entity> walltowerFlags = [];
    public List<Entity> ladders = [];
    public List<AffiliatedPos> thisAffiliatedPos = [];
    public List<BuildingFunction> Neighbors = [];

    /// <summary>Joins this building and another, in both directions.</summary>
    public void AttachTo(BuildingFunction other)
    {
        SetAttached(true, other);
        other.SetAttached(true, this);
    }

    public void SetAttachOccupy(bool isAttach, BuildingFunction? neighbor, float threshold)
    {
        if (neighbor is null)
        {
            return;
        }

        foreach (var point in thisAffiliatedPos)
        {
            if (Vector3.DistanceSquared(point.Position, neighbor.Position) < threshold)
            {
                point.isOccupied = isAttach;
            }
        }

        // The wall keeps the place at a tower's foot for itself, because its ladder stands there.
        if (isStoneWall
            && neighbor.isStoneTower
            && GameTool.GetNearestOne(neighbor.Position, thisUnitPlaces) is { } place)
        {
            if (isAttach)
            {
                place.UsePlace(thisUnit);
            }
            else
            {
                place.LeavePlace(thisUnit);
            }
        }
    }

    public void SetAttachToNeighborBuildingAppearance(bool isAttach, BuildingFunction? neighbor)
    {
        if (GameManager.isAppQuiting || Game.isLevelEnd || neighbor is null)
        {
            return;
        }

        if (isStoneWall && neighbor.isStoneTower)
        {
            GameTool.GetNearestOne(neighbor.Position, ladders)?.SetActive(isAttach);
        }
        else if (isStoneTower && neighbor.isStoneWall)
        {
            GameTool.GetNearestOne(neighbor.Position, walltowerFlags)?.SetActive(!isAttach);
        }

        if (isAttach)
        {
            Neighbors.AddUnique(neighbor);
        }
        else
        {
            Neighbors.Remove(neighbor);
        }
    }

    private void SetAttached(bool isAttach, BuildingFunction neighbor)
    {
        SetAttachOccupy(isAttach, neighbor, Game.affiliatedPosOccupyDisTh);
        SetAttachToNeighborBuildingAppearance(isAttach, neighbor);
    }

    private void DetachFromNeighbors()
    {
        foreach (var neighbor in Neighbors)
        {
            neighbor.OrNull()?.SetAttached(false, this);
        }
    }

    /// <summary>The standing buildings among those overlapping; a preview passing by does not count.</summary>
    private static List<BuildingFunction> Standing(IEnumerable<Entity> overlapping) =>
    [
        .. overlapping
            .Where(entity => entity.Exists())
            .Select(entity => entity.Require<BuildingFunction>())
            .Where(building => building.IsStanding),
    ];

    private bool TryAttachStone(BuildingFunction other, float tolerance)
    {
        var fits = isStone
            && other.isStone
            && thisAffiliatedPos.Exists(point => Vector3.DistanceSquared(point.Position, other.Position) < tolerance);
        if (fits)
        {
            AttachTo(other);
        }

        return fits;
    }

    public IEnumerator<Wait> DelayCheckAttach()
    {
        yield return Wait.Seconds(SettleSeconds);

        // Snapping hides neighbours from the list of obstacles, and a wall that closes a ring has one at each end.
        // A preview passing by is no neighbour: nothing would undo the join when it is given up.
        foreach (var other in Standing(thisDetector.TouchedBuildings))
        {
            TryAttachStone(other, AttachTolerance);
        }
    }

    public IEnumerator<Wait> DelayCheckCollider()
    {
        yield return Wait.Seconds(SettleSeconds);

        var isMisplaced = false;
        foreach (var other in Standing(thisDetector.goList))
        {
            if (other.isWoodWall && !isWoodWall)
            {
                Log.Info($"{cardData.title}忽略了{other.Entity.Name}的碰撞体");
            }
            else if (!isTownCenter)
            {
                Log.Info($"{cardData.title}因碰撞到{other.Entity.Name}而销毁");
                isMisplaced |= !TryAttachStone(other, OverlapTolerance);
            }
        }

        if (isMisplaced)
        {
            thisUnit.KillSelf();
        }
    }
}
