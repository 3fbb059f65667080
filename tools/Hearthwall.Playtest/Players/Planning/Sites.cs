using static Hearthwall.Game.BuildingType;

namespace Hearthwall.Playtest.Players;

/// <summary>Where buildings go: towers hard by the town centre, workshops around them, walls toward the wave.</summary>
public static class Sites
{
    private const int Reach = 34;
    private const int SitesCompared = 60;
    private const float Lane = 1.6f;
    private const float TowerRing = 9;
    private const float EnemyDistance = 12;
    private const float ResourceRadius = 1.5f;

    /// <summary>How many steps further out a building goes sooner than stand on a tree or a rock.</summary>
    private const float ResourceWorth = 1.5f;

    private static readonly Vector3[] Lattice =
    [
        .. from x in Enumerable.Range(-Reach, (2 * Reach) + 1)
           from z in Enumerable.Range(-Reach, (2 * Reach) + 1)
           select new Vector3(x, 0, z),
    ];

    private static Vector3 Centre => Town.Centre.Position;

    /// <summary>A little beyond the building that is nearest to the next wave.</summary>
    private static Vector3 Front =>
        Town.Threat * (2 + Town.Buildings.Max(building => Vector3.Dot(building.Position - Centre, Town.Threat)));

    public static Vector3? For(BuildingType kind) => kind switch
    {
        WoodTower => Near(Town.Threat * 2, kind, keepOut: 0),
        StrongHold => Near(Vector3.Zero, kind, keepOut: 0),
        StoneWall => AlongWall(kind),
        WoodWall or WoodWallGate or StoneTower or StoneWallGate => AlongWall(kind) ?? Near(Front, kind, TowerRing),
        _ => Near(-Town.Threat, kind, TowerRing),
    };

    /// <summary>The best free site near an offset from the town centre, outside a square around that.</summary>
    private static Vector3? Near(Vector3 ideal, BuildingType kind, float keepOut)
    {
        var shape = Plot.Of(kind, Centre, Quaternion.Identity);
        List<Plot> taken = [.. TakenGround(), Plot.Around(Centre, keepOut - Lane)];
        var resources = Town.Game.resPointsToCollect
            .Where(point => point.Exists() && !point.data.isTiny && Town.IsOnLand(point.Position))
            .Select(point => Plot.Around(point.Position, ResourceRadius))
            .ToList();
        return Lattice
            .OrderBy(offset => Vector3.DistanceSquared(offset, ideal))
            .Select(offset => shape with { Centre = Centre + offset })
            .Where(plot => plot.IsOnLand && !taken.Exists(plot.Widened(Lane).Overlaps))
            .Take(SitesCompared)
            .OrderBy(Cost)
            .Select(plot => (Vector3?)plot.Centre)
            .FirstOrDefault();

        float Cost(Plot plot) =>
            Vector3.Distance(plot.Centre, Centre + ideal) + (ResourceWorth * resources.Count(plot.Overlaps));
    }

    /// <summary>The free attach point that carries the newest wall on along the side of the town.</summary>
    private static Vector3? AlongWall(BuildingType kind)
    {
        var taken = TakenGround().ToList();
        var sites =
            from wall in Town.Buildings.Reverse()
            from point in wall.thisBuFun!.thisAffiliatedPos
            where point.buildingType == kind && !point.isOccupied
            orderby Math.Abs(Ring(point.Position) - Ring(wall.Position)) > 1
            let plot = Plot.Of(kind, point.Position, point.Entity.Rotation)
            where plot.IsOnLand && !taken.Exists(other => other.Centre != wall.Position && other.Overlaps(plot))
            select (Vector3?)point.Position;
        return sites.FirstOrDefault();
    }

    /// <summary>Half the side of the square around the town centre that a point lies on.</summary>
    private static float Ring(Vector3 point) => Math.Max(Math.Abs(point.X - Centre.X), Math.Abs(point.Z - Centre.Z));

    /// <summary>Ground that is built on, will be again after a revival, or has an enemy near.</summary>
    private static IEnumerable<Plot> TakenGround() =>
    [
        .. from building in Town.Buildings
           select Plot.Of(building.buildingType, building.Position, building.Entity.Rotation),
        .. Town.Ruins,
        .. from enemy in Town.Units
           where enemy.isEnemy && Town.IsOnLand(enemy.Position)
           select Plot.Around(enemy.Position, enemy.isChest ? 1 : EnemyDistance),
    ];
}
