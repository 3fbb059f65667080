using System.Globalization;

namespace Hearthwall.Playtest.Players;

/// <summary>
/// What a player can see of the level: the land and what stands on it, the labels of the screen, and what it
/// remembers having seen. It only reads, and nothing that the fog hides or that the screen does not show.
/// </summary>
public static class Town
{
    private static readonly Memory Remembered = new();

    public static GameManager Game => GameManager.Instance;

    private static CanvasController Hud => CanvasController.Instance;

    public static UnitController Centre => Game.firstTownCenter!;

    public static IEnumerable<UnitController> Units => Game.units.Keys.Where(unit => unit.Exists() && !unit.isDead);

    public static IEnumerable<UnitController> Buildings => Units.Where(unit => unit.isBuilding);

    public static IEnumerable<UnitController> Squads =>
        Units.Where(unit => unit.isGroup && unit.card.groupUnits.Count > 0);

    public static IEnumerable<UnitController> Heroes => Units.Where(unit => unit.isHero);

    public static int Workers => Units.Count(unit => unit.unitType == CardType.Worker);

    public static List<Vector3> Land => WorldGenerator.Instance.genedPos;

    /// <summary>Enemies standing on the town's land, where the fog does not hide them. Chests are not among them.</summary>
    public static IEnumerable<UnitController> EnemiesInSight =>
        Units.Where(unit => unit.isEnemy && !unit.isChest && IsOnLand(unit.Position));

    /// <summary>Whether a wave is on: the countdown at the top gives way to its warning while it lasts.</summary>
    public static bool IsWaveOn => !Hud.invadeTimeText.Enabled;

    /// <summary>The whole seconds of peace left, as the countdown at the top reads them.</summary>
    public static int SecondsToWave
    {
        get
        {
            var shown = Hud.invadeTimeText.Text;
            var (tag, colon) = (shown.LastIndexOf('>'), shown.IndexOf(':', StringComparison.Ordinal));
            return (int.Parse(shown[(tag + 1)..colon], CultureInfo.InvariantCulture) * 60)
                + int.Parse(shown[(colon + 1)..], CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Whether the alert is on, as its button's caption says.</summary>
    public static bool IsAlertOn => Hud.isAlertText.Text.EndsWith('开');

    /// <summary>
    /// The direction from which the next wave comes: toward the arrows that the game lays on the ground for it, or
    /// while a wave is on, toward its invaders in sight. Before either can be seen, none.
    /// </summary>
    public static Vector3 Threat
    {
        get
        {
            if (NextInvadeTip.Instance is { } marker && marker.Exists() && marker.Entity.IsActive)
            {
                return (marker.Position - Centre.Position).Flat().NormalizedOrZero();
            }

            var invaders = IsWaveOn ? EnemiesInSight.Select(enemy => enemy.Position).ToList() : [];
            return invaders.Count == 0
                ? Vector3.Zero
                : ((invaders.Aggregate(Vector3.Add) / invaders.Count) - Centre.Position).Flat().NormalizedOrZero();
        }
    }

    /// <summary>The ground of the buildings that fell and have not been revived since.</summary>
    public static IEnumerable<Plot> Ruins => Remembered.Ruins;

    /// <summary>How many buildings and soldiers fell and have not been revived since.</summary>
    public static int Losses => Remembered.Losses;

    public static IEnumerable<UnitController> All(BuildingType kind) =>
        Buildings.Where(unit => unit.buildingType == kind);

    public static int Count(BuildingType kind) => All(kind).Count();

    /// <summary>Takes in what has changed since the last look. A player looks at the start of every turn.</summary>
    public static void Look() => Remembered.Look();

    public static bool IsOnLand(Vector3 point) => WorldGenerator.Instance.IsGenerated(Game.WorldPos2ChunkPos(point));

    public static bool CanGather(ResType resource) =>
        Game.resPointsToCollect.Exists(point => point.Exists() && point.resType == resource && IsOnLand(point.Position));

    /// <summary>Whether more of a resource can be had with the land and the workshops that the town has now.</summary>
    public static bool CanGet(ResType resource) =>
        CanGather(resource) || ResData.Get(resource)!.formulas.Exists(CanRun);

    public static bool HasWorkshopFor(ResFormula formula) => All(formula.worksiteBuildingType)
        .Any(site => formula.requiredUpgrades.TrueForAll(upgrade => site.GetUpgradeLevel(upgrade) > 0));

    private static bool CanRun(ResFormula formula) =>
        HasWorkshopFor(formula) && formula.sources.TrueForAll(source => CanGet(source.resType) || IsSpare(source));

    private static bool IsSpare(ResPack source) =>
        Game.GetRes(source.resType) - Game.resMinNum[source.resType] >= source.num;

    /// <summary>
    /// The buildings and squads that the player has seen, so that it knows what it has lost. The game's list of the
    /// fallen is not on the screen; the revive button is, and once it goes in peace, nothing waits to come back.
    /// </summary>
    private sealed class Memory
    {
        private readonly Dictionary<UnitController, Plot> standing = [];
        private readonly Dictionary<UnitController, int> squadSizes = [];
        private readonly List<Plot> ruins = [];
        private UnitController? town;
        private int fallenSoldiers;

        public IEnumerable<Plot> Ruins => ruins;

        public int Losses => ruins.Count + fallenSoldiers;

        public void Look()
        {
            // Another level, or the same one started again from its save, is a town not seen before.
            if (town != Game.firstTownCenter)
            {
                town = Game.firstTownCenter;
                standing.Clear();
                squadSizes.Clear();
                ruins.Clear();
            }

            if (!IsWaveOn && !Hud.ReviveButtonGO.IsActive)
            {
                fallenSoldiers = 0;
                ruins.Clear();
            }

            LookAtBuildings();
            LookAtSquads();
        }

        private void LookAtBuildings()
        {
            foreach (var (building, plot) in standing.Where(entry => !entry.Key.IsLiving()).ToList())
            {
                standing.Remove(building);
                ruins.Add(plot);
            }

            foreach (var building in Buildings.Where(building => !building.isPreviewing))
            {
                standing.TryAdd(building, Plot.Of(building.buildingType, building.Position, building.Entity.Rotation));
            }
        }

        /// <summary>A squad that is smaller than it was has lost soldiers; one that is gone has lost all of them.</summary>
        private void LookAtSquads()
        {
            var squads = Squads.ToDictionary(squad => squad, squad => squad.card.groupUnits.Count(unit => unit.IsLiving()));
            foreach (var (squad, size) in squadSizes.ToList())
            {
                var now = squads.GetValueOrDefault(squad);
                fallenSoldiers += Math.Max(size - now, 0);
                squadSizes.Remove(squad);
            }

            foreach (var (squad, size) in squads)
            {
                squadSizes[squad] = size;
            }
        }
    }
}
