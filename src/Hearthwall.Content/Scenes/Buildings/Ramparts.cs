using Hearthwall.Content.Templates;

namespace Hearthwall.Content.Scenes;

/// <summary>Stone towers, walls and gates: they block through the navigation bake, and their tops are walkable.</summary>
internal static class Ramparts
{
    public const float WalkHeight = 3.5f;
    public const float TowerHeight = 4.8f;

    /// <summary>Centre to centre. A gate is as long as a wall, so opposite sides of a town come out equal.</summary>
    public const float WallToWall = 6;

    public const float WallToTower = 5;

    private const float GateWidth = 3.4f;
    private const float PlaceSpacing = 2;

    /// <summary>Neighbours overlap a little, which is how they find each other again after a load.</summary>
    public static readonly Vector3 WallSize = new(WallToWall + 0.1f, WalkHeight, 2.2f);

    public static readonly Vector3 TowerSize = new(4.6f, TowerHeight, 4.6f);

    public static void FitTower(BuildingFunction tower)
    {
        var root = tower.Entity;
        AddMasonry(root, TowerSize, top: new Vector2(3.8f));
        tower.canon = root.AddModel("Extras/Cannon", new Vector3(0, TowerHeight, 0), yaw: 45);
        root.Require<BattleFunction>().bulletLaunchPos!.LocalPosition = new Vector3(0, TowerHeight + 1.3f, 0);

        foreach (var yaw in (float[])[0, 90, 180, 270])
        {
            var outward = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0, yaw, 0));
            root.AddAttachPoint(BuildingType.StoneWall, outward * WallToTower, yaw - 90);
            AddStandingPlace(root, (outward * 1.45f).WithY(TowerHeight));
            tower.walltowerFlags.Add(tower.realPart.AddModel("Extras/TowerBanner", (outward * 2.3f).WithY(4.2f), yaw));
        }

        // At opposite corners, clear of any wall: of a town's four corner towers, two can be climbed from inside.
        foreach (var side in (float[])[-1, 1])
        {
            root.Add(new NavLadder
            {
                Foot = new Vector3(1.75f * side, 0, 3 * side),
                Top = new Vector3(1.75f * side, TowerHeight, 1.8f * side),
            });
        }
    }

    public static void FitWall(BuildingFunction wall)
    {
        AddWalk(wall.Entity);
        foreach (var end in (float[])[-1, 1])
        {
            wall.Entity.AddAttachPoint(BuildingType.StoneTower, new Vector3(end * WallToTower, 0, 0), yaw: 0);
            wall.Entity.AddAttachPoint(BuildingType.StoneWall, new Vector3(end * WallToWall, 0, 0), yaw: 0);
            wall.Entity.AddAttachPoint(BuildingType.StoneWallGate, new Vector3(end * WallToWall, 0, 0), yaw: 0);

            var ladderFoot = new Vector3(end * 2.15f, WalkHeight, 0);
            wall.ladders.Add(wall.realPart.AddModel("Extras/Ladder", ladderFoot, yaw: end * -90));
        }
    }

    public static void FitGate(BuildingFunction gate)
    {
        AddWalk(gate.Entity).PassageWidth = GateWidth;
        foreach (var end in (float[])[-1, 1])
        {
            gate.Entity.AddAttachPoint(BuildingType.StoneWall, new Vector3(end * WallToWall, 0, 0), yaw: 0);

            // The stairs are inside the gate's turrets.
            gate.Entity.Add(new NavLadder
            {
                Foot = new Vector3(2.3f, 0, 1.8f * end),
                Top = new Vector3(2.3f, WalkHeight, 0.5f * end),
            });
        }
    }

    private static NavBlock AddWalk(Entity root)
    {
        foreach (var x in (float[])[-PlaceSpacing, 0, PlaceSpacing])
        {
            AddStandingPlace(root, new Vector3(x, WalkHeight, 0));
        }

        // The walk overhangs both ends, so that it joins the top of whatever is attached there.
        return AddMasonry(root, WallSize, top: new Vector2(WallToWall + 1, 1.2f));
    }

    private static NavBlock AddMasonry(Entity root, Vector3 size, Vector2 top)
    {
        root.Add(new NavFloor { Center = new Vector3(0, size.Y, 0), Size = top });
        return root.Add(new NavBlock { Center = new Vector3(0, size.Y / 2, 0), Size = size });
    }

    private static void AddStandingPlace(Entity root, Vector3 position) =>
        root.AddChild("UnitPlace", position).Add<UnitPlace>();
}
