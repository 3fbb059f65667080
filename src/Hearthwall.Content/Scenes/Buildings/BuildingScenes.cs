/*
 * Registers one scene for each row of the Buildings table, named after its kind. Loading such a
 * scene runs Build, which makes the root with its colliders, rules and fighter parts, then the
 * visible RealPart, and last the row's own parts. Those parts are methods that take the finished
 * BuildingFunction and add what only some kinds have: a deposit area, spawn points, crops,
 * livestock, or the fittings of walls and towers. They find the root through building.Entity and
 * read its components, so they depend on Build having added these first.
 */
using Hearthwall.Content.Templates;

using static Hearthwall.Game.BuildingType;

namespace Hearthwall.Content.Scenes;

/// <summary>The additive scene of each kind of building. Positions are the model's: its entrance faces +z.</summary>
public static class BuildingScenes
{
    /// <summary>How far from a warehouse's walls a gatherer can hand over a load.</summary>
    private const float DepositReach = 2;

    private const int SpawnPointsInARow = 4;
    private const float SpawnSpacing = 1.5f;

    /// <summary>
    /// Size is the full width, height and depth in the model's own axes; it shapes the collider and
    /// the obstacle, and sets the launch height and the distance of the spawn points. An empty list
    /// of parts means a building with nothing beyond what Build gives.
    /// </summary>
    private static readonly (BuildingType Kind, Vector3 Size, Action<BuildingFunction>[] Parts)[] Buildings =
    [
        (House5, new(4.6f, 4.5f, 4.6f), []),
        (TownCenter, new(7.6f, 7, 7.6f), [AcceptDeposits, AddSpawnPoints]),
        (BuildingType.Warehouse, new(4.8f, 4, 4.8f), [AcceptDeposits]),
        (LargeWarehouse, new(6.8f, 5, 6.8f), [AcceptDeposits]),
        (Market, new(6.8f, 4, 6.8f), []),
        (WoodWorkshop, new(4.8f, 4, 4.8f), []),
        (StoneWorkshop, new(4.8f, 4, 4.8f), []),
        (TextileWorkshop, new(4.8f, 4, 4.8f), []),
        (GoldWorkshop, new(4.8f, 5, 4.8f), []),
        (Blacksmith, new(4.8f, 4, 4.8f), []),
        (Forge, new(4.8f, 5, 4.8f), []),
        (CharcoalKiln, new(4.8f, 3.5f, 4.8f), []),
        (Farm, new(6.8f, 2.5f, 6.8f), [AddCrops]),
        (Pasture, new(6.8f, 2.5f, 6.8f), [AddLivestock]),
        (Barracks, new(6.8f, 4.5f, 6.8f), [AddSpawnPoints]),
        (StrongHold, new(7.8f, 7, 7.8f), [AddSpawnPoints]),
        (WoodTower, new(3.4f, 7.5f, 3.4f), []),
        (WoodWall, Palisades.Size, [Palisades.FitWall]),
        (WoodWallGate, Palisades.Size, [Palisades.FitGate]),
        (StoneTower, Ramparts.TowerSize, [Ramparts.FitTower]),
        (StoneWall, Ramparts.WallSize, [Ramparts.FitWall]),
        (StoneWallGate, Ramparts.WallSize, [Ramparts.FitGate]),
    ];

    public static void Register(Catalog catalog)
    {
        foreach (var (kind, size, parts) in Buildings)
        {
            // Nothing is built yet. The lambda keeps the values of its own row, because each pass
            // of a foreach has fresh variables.
            catalog.AddScene($"{kind}", () => Build(kind, size, parts));
        }
    }

    private static void Build(BuildingType kind, Vector3 size, Action<BuildingFunction>[] parts)
    {
        var root = Entity.Create($"{kind}BuildingPack");
        root.Layer = Layer.Named(LayerNames.Unit);
        root.LocalRotation = BuildingLooks.FacingTheCamera;

        // The root's origin is at ground level, so a box centred at half its height stands on the
        // ground instead of sinking halfway into it.
        var centre = new Vector3(0, size.Y / 2, 0);
        root.Add(new BoxCollider { Center = centre, Size = size });
        root.Add(new NavObstacle { Center = centre, Size = size, Enabled = false });
        root.Add<SfxController>();
        root.Add<BounceAnimator>();

        // The building must start before its unit, which expects to find it registered.
        var building = root.Add<BuildingFunction>();
        root.Add(new UnitController { unitType = CardType.BuildingInstance, buildingType = kind });
        FighterParts.Add(root, launchHeight: size.Y * 0.8f);

        var detector = Entity.Create("BuildingDetector", root);
        detector.Add(new BoxCollider
        {
            IsTrigger = true,
            NoticesTriggers = false,
            NoticedLayers = LayerMask.Of(LayerNames.Unit, LayerNames.ResPoint),
        });
        detector.Add<BuildingDetector>();

        // Holds what is seen, apart from the rules on the root. It must be set before the parts
        // run, since crops, herds, banners and ladders are added under it.
        building.realPart = Entity.Create("RealPart", root);
        BuildingLooks.AddBody(building.realPart, kind);
        if (BuildingLooks.AddSmoke(building.realPart, kind) is { } smoke)
        {
            // Smoke in a working building waits for the rules to start it through operatingVFX;
            // LobbyVillage leaves this setting as the template has it.
            smoke.PlaysOnWake = false;
            building.operatingVFX.Add(smoke);
        }

        // Last, because the parts look up components made above: the palisades change the
        // NavObstacle, and the stone tower moves the launch point of the BattleFunction.
        foreach (var fit in parts)
        {
            fit(building);
        }
    }

    private static void AcceptDeposits(BuildingFunction building)
    {
        var body = building.Entity.Require<BoxCollider>();
        var trigger = Entity.Create("WarehouseDetector", building.Entity);
        trigger.Add(new BoxCollider
        {
            Center = body.Center,
            Size = body.Size + (new Vector3(2, 0, 2) * DepositReach),
            IsTrigger = true,
            NoticesTriggers = false,
            NoticedLayers = LayerMask.Of(LayerNames.Unit),
        });
        trigger.Add(new WarehouseDetector { warehouse = building.Entity.Add<Game.Warehouse>() });
    }

    /// <summary>Two rows before the door, filled from the middle outward.</summary>
    private static void AddSpawnPoints(BuildingFunction building)
    {
        var front = building.Entity.Require<BoxCollider>().Size.Z / 2;
        for (var i = 0; i < 2 * SpawnPointsInARow; i++)
        {
            var (row, place) = Math.DivRem(i, SpawnPointsInARow);
            // The halving is of whole numbers, so places 0 to 3 give 0.5, -0.5, 1.5 and -1.5;
            // times the spacing, that is 0.75, -0.75, 2.25 and -2.25.
            var aside = ((place / 2) + 0.5f) * (place % 2 == 0 ? 1 : -1);
            // For the town center the front is at 3.8, which puts the rows at z 5.3 and 6.8.
            var position = new Vector3(aside * SpawnSpacing, 0, front + ((row + 1) * SpawnSpacing));
            building.GenUnitPos.Add(building.Entity.AddChild("GenUnitPos", position));
        }
    }

    /// <summary>
    /// Adds every crop at once, each inactive, so that the rules have only to switch one on.
    /// </summary>
    private static void AddCrops(BuildingFunction farm)
    {
        farm.wheat = Hidden(farm.realPart.AddModel("Extras/Wheat"));
        farm.carrot = Hidden(farm.realPart.AddModel("Extras/Carrot"));
        farm.corn = Hidden(farm.realPart.AddModel("Extras/Corn"));
        farm.flax = Hidden(farm.realPart.AddModel("Extras/Flax"));
    }

    private static void AddLivestock(BuildingFunction pasture)
    {
        pasture.pig = Hidden(BuildingLooks.AddPigs(pasture.realPart));
        pasture.chicken = Hidden(BuildingLooks.AddChickens(pasture.realPart));
    }

    private static Entity Hidden(Entity entity)
    {
        entity.SetActive(false);
        return entity;
    }
}
