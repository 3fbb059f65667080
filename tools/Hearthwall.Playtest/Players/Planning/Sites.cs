namespace Hearthwall.Playtest.Players;

/// <summary>Where buildings go: towers hard by the town centre, workshops around them, and walls toward the next wave.</summary>
public static class Sites
{
    private const int Reach = 34;
    private const float Lane = 1.6f;
    private const float TowerRing = 9;
    private const float PreviewScale = 1.1f;
    private const float EnemyDistance = 12;

    /// <summary>How many steps further out a building goes sooner than stand on a tree or a rock.</summary>
    private const float ResourceWorth = 1.5f;

    private static readonly Vector3[] Lattice =
    [
        .. from x in Enumerable.Range(-Reach, (2 * Reach) + 1)
           from z in Enumerable.Range(-Reach, (2 * Reach) + 1)
           select new Vector3(x, 0, z),
    ];

    public static Vector3? For(BuildingType kind)
    {
        var isFollowOn = kind is BuildingType.WoodWall or BuildingType.StoneWall or BuildingType.StoneWallGate or BuildingType.StoneTower;
        return (isFollowOn ? AlongWall(kind) : null) ?? (kind == BuildingType.StoneWall ? null : OnOpenGround(kind));
    }

    private static Vector3? OnOpenGround(BuildingType kind)
    {
        var centre = Town.Centre.Position;
        var (ideal, keepOut) = kind switch
        {
            BuildingType.WoodTower => (Town.Threat * 2, 0),
            BuildingType.StrongHold => (Vector3.Zero, 0),
            BuildingType.WoodWall or BuildingType.WoodWallGate or BuildingType.StoneTower => (Town.Threat * (Front() + 2), TowerRing),
            _ => (-Town.Threat, TowerRing),
        };
        var half = HalfSize(kind, Quaternion.Identity);
        var (taken, resources) = (TakenGround(), Town.Game.resPointsToCollect.Where(point => point.Exists() && !point.data.isTiny).ToList());
        return Lattice
            .Where(offset => Math.Max(Math.Abs(offset.X) - half.X, Math.Abs(offset.Z) - half.Z) >= keepOut || keepOut == 0)
            .OrderBy(offset => Vector3.DistanceSquared(offset, ideal))
            .Select(offset => centre + offset)
            .Where(site => IsFree(site, half, taken))
            .Take(60)
            .OrderBy(site => Vector3.Distance(site - centre, ideal) + (ResourceWorth * resources.Count(point => Overlap(site, half, point.Position, new Vector3(1.5f)))))
            .Cast<Vector3?>()
            .FirstOrDefault();
    }

    /// <summary>The free attach point that carries the newest wall on along the side of the town.</summary>
    private static Vector3? AlongWall(BuildingType kind)
    {
        var taken = TakenGround();
        var candidates =
            from wall in Town.Buildings.Reverse()
            let others = taken.FindAll(ground => ground.Centre != wall.Position)
            from point in wall.thisBuFun!.thisAffiliatedPos
            where point.buildingType == kind && !point.isOccupied
            where Math.Abs(Ring(point.Position) - Ring(wall.Position)) < 2
            where IsFree(point.Position, HalfSize(kind, point.Entity.Rotation) - new Vector3(Lane), others)
            select (Vector3?)point.Position;
        return candidates.FirstOrDefault();
    }

    /// <summary>How far the town reaches toward the next wave.</summary>
    private static float Front() => Town.Buildings.Max(building => Vector3.Dot(building.Position - Town.Centre.Position, Town.Threat));

    private static float Ring(Vector3 point) => Vector3.Abs(point - Town.Centre.Position) is var offset ? Math.Max(offset.X, offset.Z) : 0;

    private static Vector3 HalfSize(BuildingType kind, Quaternion rotation) =>
        Vector3.Abs(Vector3.Transform(Model.Find($"Building/{kind}").Bounds.Size / 2, rotation));

    /// <summary>Ground that is built on, will be again after a revival, or has an enemy near.</summary>
    private static List<(Vector3 Centre, Vector3 Half)> TakenGround() =>
    [
        .. Town.Buildings.Select(building => (building.Position, HalfSize(building.buildingType, building.Entity.Rotation))),
        .. Town.Fallen
            .Select(entry => (entry, kind: CardDataVesk.Get(entry.cardId)!.buildingType))
            .Where(fallen => fallen.kind != BuildingType.None)
            .Select(fallen => (fallen.entry.pos, HalfSize(fallen.kind, fallen.entry.rot))),
        .. Town.Units.Where(unit => unit.isEnemy).Select(enemy => (enemy.Position, new Vector3(enemy.isChest ? 1 : EnemyDistance))),
    ];

    private static bool IsFree(Vector3 site, Vector3 half, List<(Vector3 Centre, Vector3 Half)> taken) =>
        IsLand(site + half) && IsLand(site - half) && IsLand(site)
        && !taken.Exists(ground => Overlap(site, Vector3.Max(half * PreviewScale, half + new Vector3(Lane)), ground.Centre, ground.Half));

    private static bool IsLand(Vector3 point) => WorldGenerator.Instance.IsGenerated(Town.Game.WorldPos2ChunkPos(point));

    private static bool Overlap(Vector3 centre, Vector3 half, Vector3 otherCentre, Vector3 otherHalf) =>
        Math.Abs(centre.X - otherCentre.X) < half.X + otherHalf.X && Math.Abs(centre.Z - otherCentre.Z) < half.Z + otherHalf.Z;
}
