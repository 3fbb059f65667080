/*
 * Builds the backdrop that the login and lobby scenes share, all under one Village entity. Tables
 * give the fixed things: buildings, chosen plants and the lanes of the walkers. The rest of the
 * woods is scattered over a grid by a seeded random generator, which skips the squares in
 * Clearings. Buildings get only their looks from BuildingLooks, without a BuildingFunction, and
 * people are animated figures, some of them moved by a Stroller. Since the tables are not checked
 * against one another, moving a building or a lane may call for a change to Clearings too.
 */
using Hearthwall.Content.Templates;
using static Hearthwall.Game.BuildingType;

namespace Hearthwall.Content.Scenes;

/// <summary>The living village behind the lobby's title, right of the menu. It is all show: no rule runs in it.</summary>
public static class LobbyVillage
{
    private const float ViewSize = 18;
    private const float CameraDistance = 100;
    private const float WoodsReach = 60;
    private const float WoodsSpacing = 4.6f;
    private const float PeopleSize = 0.8f;
    /// <summary>
    /// Lanes at this height run along the tops of the stone walls.
    /// </summary>
    private const float Walk = Ramparts.WalkHeight;

    private static readonly Vector3 ViewCentre = new(-2.8f, 0, 7.3f);

    /// <summary>
    /// No attach points are at work here, so the stone pieces must be spaced by hand as Ramparts
    /// has it: 6 between walls or gates, as from 11.5 to 5.5, and 5 from wall to tower, as from
    /// 16.5 to 11.5. A yaw of 180 is the heading BuildingScenes gives its buildings.
    /// </summary>
    private static readonly (BuildingType Kind, float X, float Z, float Yaw)[] Buildings =
    [
        (TownCenter, 7, 7, 180), (House5, -6.5f, 9.5f, 180), (Blacksmith, 3.5f, -10.5f, 180), (Market, -9, 2.5f, 180),
        (House5, 11, -6.5f, 270), (Farm, 11.5f, -15, 180), (Pasture, 3, -19.5f, 180), (WoodWorkshop, -12.5f, -8.5f, 180),
        (StoneTower, 16.5f, 16, 180), (StoneWall, 11.5f, 16, 0), (StoneWall, 5.5f, 16, 0), (StoneWallGate, -0.5f, 16, 0),
        (StoneWall, -6.5f, 16, 0), (StoneTower, -11.5f, 16, 180),
        (StoneWall, 16.5f, 11, 90), (StoneWall, 16.5f, 5, 90), (StoneWall, 16.5f, -1, 90), (StoneTower, 16.5f, -6, 180),
    ];

    /// <summary>Squares, by centre and half side, that the woods keep out of.</summary>
    private static readonly (float X, float Z, float Half)[] Clearings =
    [
        (2, 2, 18), (6, -16, 11), (-16, -17, 9), (-20, -3, 6), (-30, -5, 5), (-40, -4, 4),
        (-1, 24, 5), (0, 34, 5), (0, 44, 4), (-6, -23, 8), (0, -33, 5),
    ];

    /// <summary>
    /// Picked from evenly, so a name listed more often is planted more often: Tree2 comes up three
    /// times in 16.
    /// </summary>
    private static readonly string[] Woods =
    [
        "Tree1", "Tree1", "Tree2", "Tree2", "Tree2", "Tree3", "Tree3", "Tree4", "Tree5",
        "Bush1", "Bush2", "Rock2", "RockSmall2", "Grass1", "Grass2", "Grass3",
    ];

    private static readonly (string Model, float X, float Z)[] Greenery =
    [
        ("Tree5", -14.5f, 9), ("Tree1", -7.5f, -20), ("Bush1", -6.5f, -11), ("Bush2", -8, -14.5f), ("Grass1", -6, -8),
        ("Grass3", 8, -10.5f), ("RockSmall1", -16, 0.5f), ("Bush3", 13, 0.5f),
    ];

    private static readonly (string Model, string Clips, Vector3[] Lane)[] Walkers =
    [
        ("Unit/Worker", "Swing", [new(-2.8f, 0, -17), new(-1, 0, -7), new(3, 0, -2), new(6.5f, 0, 1)]),
        ("Unit/Worker", "Swing", [new(-22, 0, -2), new(-12, 0, -3), new(-4, 0, -2)]),
        ("Hero/DefaultHero", "Swing", [new(1.5f, 0, 1), new(-0.4f, 0, 6), new(-0.5f, 0, 12)]),
        ("Soldier/SpearmanSteel", "Thrust", [new(16.5f, Walk, 12), new(16.5f, Walk, -2)]),
        ("Soldier/ArcherIron", "Bow", [new(-7, Walk, 16), new(6, Walk, 16)]),
    ];

    public static void Build()
    {
        var village = Entity.Create("Village");
        AddCamera(village);
        AddGround(village);
        AddBuildings(village);
        AddWoods(village);
        AddPeople(village);
    }

    private static void AddCamera(Entity village)
    {
        var eye = Entity.Create("Main Camera", village);
        eye.Rotation = Rotations.Euler(30, 45, 0);
        eye.Position = ViewCentre - (eye.Forward * CameraDistance);
        eye.Add(new Camera { OrthographicSize = ViewSize });
    }

    private static void AddGround(Entity village)
    {
        var ground = Entity.Create("Ground", village);
        // Makes the ground 180 across, while the woods span 120, so that it runs on past the last
        // trees.
        ground.LocalScale = new Vector3(3 * WoodsReach / GroundRenderer.Size);
        ground.Add<GroundRenderer>();
        village.AddModel("Extras/VillageGreen");
    }

    private static void AddBuildings(Entity village)
    {
        foreach (var (kind, x, z, yaw) in Buildings)
        {
            var building = village.AddChild($"{kind}", new Vector3(x, 0, z), yaw);
            BuildingLooks.AddBody(building, kind);
            BuildingLooks.AddSmoke(building, kind);
            if (kind == Farm)
            {
                building.AddModel("Extras/Wheat");
            }
            else if (kind == Pasture)
            {
                BuildingLooks.AddPigs(building);
            }
        }
    }

    private static void AddWoods(Entity village)
    {
        // The fixed seed gives the same woods on each visit. All draws come from this one
        // sequence, so adding a row to Greenery or changing the order of the draws rearranges
        // everything planted afterwards.
        var random = new Random(7);
        // These stand exactly where the table says, even inside a clearing; only turn and size are
        // random.
        foreach (var (model, x, z) in Greenery)
        {
            Plant(model, x, z);
        }

        for (var x = -WoodsReach; x < WoodsReach; x += WoodsSpacing)
        {
            for (var z = -WoodsReach; z < WoodsReach; z += WoodsSpacing)
            {
                // The place on the grid is tested, not the final one, so the jitter can carry a
                // plant slightly over the edge of a clearing.
                if (random.NextSingle() < 0.6f && !IsInClearing(x, z))
                {
                    Plant(Woods[random.Next(Woods.Length)], x + Jitter(), z + Jitter());
                }
            }
        }

        // Shifts by at most 0.3 of the spacing, about 1.38 either way, so neighbours on the grid
        // stay at least some 1.84 apart.
        float Jitter() => (random.NextSingle() - 0.5f) * WoodsSpacing * 0.6f;

        // Turns the model by whole degrees and scales it to between 0.8 and 1.15.
        void Plant(string model, float x, float z) =>
            village.AddModel($"Nature/{model}", new Vector3(x, 0, z), random.Next(360)).LocalScale =
                new Vector3(0.8f + (0.35f * random.NextSingle()));
    }

    /// <summary>
    /// The larger of the two distances makes the clearing a square. For the one at (2, 2) with half
    /// side 18, the point (19, 5) gives 17 and is inside, while (20, 5) gives 18 and is not.
    /// </summary>
    private static bool IsInClearing(float x, float z) =>
        Clearings.Any(clearing => MathF.Max(MathF.Abs(x - clearing.X), MathF.Abs(z - clearing.Z)) < clearing.Half);

    private static void AddPeople(Entity village)
    {
        foreach (var (index, (model, clips, lane)) in Walkers.Index())
        {
            var figure = AddFigure(model, clips, lane[0], yaw: 0);
            // Rests run from 2 to 6 seconds by place in the table, which keeps the walkers from
            // pausing in step.
            figure.Entity.Add(new Stroller(figure, lane, restSeconds: 2 + index));
        }

        // These two get no Stroller and stay where they are put, the first working without end.
        AddFigure("Unit/Worker", "Swing", new Vector3(-6.8f, 0, -21.8f), yaw: -25)
            .SetBool(AnimatorParameters.IsAttacking, true);
        AddFigure("Unit/Settler", "Swing", new Vector3(-20.5f, 0, -10.5f), yaw: 205);

        Animator AddFigure(string model, string clips, Vector3 position, float yaw)
        {
            var person = village.AddChild(model, position, yaw);
            person.LocalScale = new Vector3(PeopleSize);
            return Figures.AddExtra(person, model, clips);
        }
    }
}
