/*
 * Registers a builder for each kind of unit, and assembles the unit's entity from parts when that
 * builder is run. Register walks the tables of soldiers, squads, enemies and chests, so a new row
 * there is a new template. Settlers, workers, heroes, soldiers and enemies get their models first
 * and then go through AddWalker, which adds navigation and animation and calls AddBody for the
 * collider, the controller and the fighting parts. Chests call AddBody directly because they do
 * not walk, and squads use neither.
 */
namespace Hearthwall.Content.Templates;

/// <summary>The templates of everything that lives: townsfolk, soldiers, squads, enemies and chests.</summary>
public static class UnitTemplates
{
    /// <summary>
    /// Serves both as the body radius of the great enemies and as the limit from which BuildEnemy
    /// leaves a model at full size. Changing it moves both together.
    /// </summary>
    internal const float BossRadius = 1.6f;

    private const float PersonRadius = 0.6f;
    private const float PersonHeight = 3.2f;
    private const float ChestRadius = 1;
    private const float ChestHeight = 2;

    /// <summary>Walkers keep less room than they fill, so that a crowd can press through a gate.</summary>
    private const float ElbowRoom = 0.8f;

    /// <summary>Shows a chest's lock to the camera.</summary>
    private const float ChestYaw = 200;

    /// <summary>At their full size, figures that stand shoulder to shoulder run into one mass.</summary>
    private static readonly Vector3 CrowdScale = new(0.86f);

    /// <summary>
    /// The clip set is chosen by how the weapon is handled, not by the soldier, so the Warrior and
    /// the ManAtArms share "Swing" and with it one state machine.
    /// </summary>
    private static readonly (SoldierType Kind, string Clips)[] Soldiers =
    [
        (SoldierType.Warrior, "Swing"),
        (SoldierType.Slinger, "Sling"),
        (SoldierType.Archer, "Bow"),
        (SoldierType.ManAtArms, "Swing"),
        (SoldierType.WarhammerMan, "TwoHanded"),
        (SoldierType.Spearman, "Thrust"),
        (SoldierType.GreatSwordsman, "TwoHanded"),
        (SoldierType.Crossbowman, "Crossbow"),
    ];

    private static readonly UnitGroupType[] Squads = [UnitGroupType.WarriorGroup, UnitGroupType.SlingerGroup];

    /// <summary>
    /// Radius and height shape the collider that AddBody makes. The radius also sets the room kept
    /// in navigation and decides whether the model is shrunk.
    /// </summary>
    private static readonly (EnemyType Kind, string Clips, float Radius, float Height)[] Enemies =
    [
        (EnemyType.Slime, "Hop", 0.8f, 2),
        (EnemyType.Turtle, "Crawl", 1, 2.4f),
        (EnemyType.Skeleton, "Swing", 0.6f, 3),
        (EnemyType.Cactus, "Fling", 0.7f, 3.2f),
        (EnemyType.Orc, "Swing", 0.9f, 3.4f),
        (EnemyType.MageEvil, "Cast", 0.7f, 3.6f),
        (EnemyType.Golem, "Slam", 1, 3.5f),
        (EnemyType.Chest, "Bite", 1, 2.6f),
        (EnemyType.GreatTurtle, "Crawl", BossRadius, 5),
        (EnemyType.GreatOrc, "Cleave", BossRadius, 6),
        (EnemyType.GreatMageEvil, "Cast", BossRadius, 6),
        (EnemyType.GreatGolem, "Slam", BossRadius, 6),
        (EnemyType.GreatChest, "Bite", BossRadius, 5),
    ];

    /// <summary>A chest's name is both its model and, under "Prefab/", its template.</summary>
    private static readonly (string Name, EnemyType Kind, AwardType Award)[] Chests =
    [
        ("Enemy/SmallChestWeak", EnemyType.SmallChestWeak, AwardType.Lv0),
        ("Enemy/SmallChest", EnemyType.SmallChest, AwardType.Lv1),
        ("Chest/Lv0", EnemyType.SmallChestWeak, AwardType.Lv0),
        ("Chest/Lv1", EnemyType.SmallChestWeak, AwardType.Lv1),
        ("Chest/Lv2", EnemyType.SmallChest, AwardType.Lv2),
        ("Chest/Lv3", EnemyType.SmallChest, AwardType.Lv3),
        ("Chest/Lv4", EnemyType.SmallChest, AwardType.Lv4),
        ("Chest/Lv5", EnemyType.SmallChest, AwardType.Lv5),
    ];

    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(Prefabs.Settler, BuildSettler);
        catalog.AddTemplate(Prefabs.Worker, BuildWorker);
        catalog.AddTemplate(Prefabs.Of(HeroType.DefaultHero), BuildHero);
        foreach (var (kind, clips) in Soldiers)
        {
            catalog.AddTemplate(Prefabs.Of(kind), root => BuildSoldier(root, kind, clips));
        }

        foreach (var kind in Squads)
        {
            catalog.AddTemplate(Prefabs.Of(kind), root => BuildSquad(root, kind));
        }

        foreach (var (kind, clips, radius, height) in Enemies)
        {
            catalog.AddTemplate(Prefabs.Of(kind), root => BuildEnemy(root, kind, clips, radius, height));
        }

        // These go by name because several rows share a kind: Prefabs.Of(kind) could not tell
        // "Chest/Lv2" from "Chest/Lv5", which are both SmallChest and differ in their award.
        foreach (var (name, kind, award) in Chests)
        {
            catalog.AddTemplate($"Prefab/{name}", root => BuildChest(root, name, kind, award));
        }
    }

    private static void BuildSettler(Entity root)
    {
        root.AddModel("Unit/Settler");
        AddWalker(root, new UnitController { unitType = CardType.Settler }, "Swing");
    }

    private static void BuildWorker(Entity root)
    {
        root.AddModel("Unit/Worker").LocalScale = CrowdScale;
        AddWalker(root, new UnitController { unitType = CardType.Worker }, "Swing");
        root.Add<ResCollector>();
    }

    private static void BuildHero(Entity root)
    {
        root.AddModel("Hero/DefaultHero");
        AddWalker(root, new UnitController { unitType = CardType.Hero, heroType = HeroType.DefaultHero }, "Swing");
        root.Add<ResCollector>();
        root.Add<HeroController>();
        root.Add<CharacterMover>();
        // The mover starts switched off, so a new hero does not move by it until something sets
        // isEnable.
        root.Add(new HeroMover { isEnable = false, moveSpeed = 8 });
    }

    private static void BuildSoldier(Entity root, SoldierType kind, string clips)
    {
        // The rules change a soldier's equipment by showing the child that is named after the grade.
        foreach (var grade in Enum.GetValues<EquipmentType>())
        {
            // For an Archer of the Basic grade this loads "Soldier/ArcherBasic" and names the
            // child "Basic". Each value of EquipmentType therefore needs a model for every soldier
            // in the table.
            var figure = root.AddModel($"Soldier/{kind}{grade}", name: $"{grade}");
            figure.LocalScale = CrowdScale;
            // Exactly one grade may show at the start, or the figures would stand inside each
            // other.
            figure.SetActive(grade == EquipmentType.Basic);
        }

        AddWalker(root, new UnitController { unitType = CardType.Soldier, soldierType = kind }, clips);
    }

    /// <summary>
    /// A squad has no model, collider or navigation of its own, only the controller that tells its
    /// kind and the UnitGroup.
    /// </summary>
    private static void BuildSquad(Entity root, UnitGroupType kind)
    {
        root.Add(new UnitController { unitType = CardType.UnitGroup, unitGroupType = kind });
        root.Add<UnitGroup>();
    }

    private static void BuildEnemy(Entity root, EnemyType kind, string clips, float radius, float height)
    {
        // Only the model is scaled; the collider keeps the table's size. A Golem of radius 1 is
        // drawn at 0.86, a GreatGolem of 1.6 at full size. The comparison is exact because the
        // great rows use the constant itself.
        root.AddModel($"Enemy/{kind}").LocalScale = radius < BossRadius ? CrowdScale : Vector3.One;
        AddWalker(root, new UnitController { unitType = CardType.Enemy, enemyType = kind }, clips, radius, height);
    }

    private static void BuildChest(Entity root, string model, EnemyType kind, AwardType award)
    {
        // Two levels down, because the rules take any animator on the root or its children for a walker's.
        root.AddChild("Stand", Vector3.Zero, ChestYaw).AddModel(model).Loop("Rattle", "Idle");

        // Without AddWalker the chest gets no NavAgent, NavObstacle or NavFunction, and no
        // animator on its root.
        AddBody(root, new UnitController { unitType = CardType.Enemy, enemyType = kind }, ChestRadius, ChestHeight);
        root.Add(new Treasure { awardType = award });
    }

    private static void AddWalker(
        Entity root, UnitController unit, string clips, float radius = PersonRadius, float height = PersonHeight)
    {
        // An Orc of radius 0.9 keeps 0.72 of room, and a person of 0.6 keeps 0.48. The collider
        // still gets the full radius.
        var room = radius * ElbowRoom;
        // Agent and obstacle have the same radius and both start disabled, so a freshly built
        // walker neither steers nor blocks the way until one of them is enabled.
        root.Add(new NavAgent { Radius = room, Enabled = false });
        root.Add(new NavObstacle { Shape = ObstacleShape.Capsule, Radius = room, Carves = false, Enabled = false });
        Figures.Animate(root, clips);
        AddBody(root, unit, radius, height);
        root.Add<NavFunction>();
    }

    private static void AddBody(Entity root, UnitController unit, float radius, float height)
    {
        root.Layer = Layer.Named(LayerNames.Unit);
        // Raising the centre by half the height puts the capsule's lowest point at the root's
        // origin, which is the unit's feet: at height 3.2 the centre is at 1.6 and the body spans
        // 0 to 3.2.
        root.Add(new CapsuleCollider { Center = new Vector3(0, height / 2, 0), Radius = radius, Height = height });
        root.Add<SfxController>();
        root.Add(unit);
        // The launch height follows the body, about 1.07 for a person of 3.2 and 2 for a GreatOrc
        // of 6.
        FighterParts.Add(root, launchHeight: height / 3);
    }
}
