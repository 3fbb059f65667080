namespace Hearthwall.Playtest.Players;

/// <summary>What a player can see of the level. It only reads.</summary>
public static class Town
{
    public static GameManager Game => GameManager.Instance;

    public static UnitController Centre => Game.firstTownCenter!;

    public static IEnumerable<UnitController> Units => Game.units.Keys.Where(unit => unit.Exists() && !unit.isDead);

    public static IEnumerable<UnitController> Buildings => Units.Where(unit => unit.isBuilding);

    public static IEnumerable<UnitController> Squads =>
        Units.Where(unit => unit.isGroup && unit.card.groupUnits.Count > 0);

    public static IEnumerable<UnitController> Heroes => Units.Where(unit => unit.isHero);

    public static int Workers => Units.Count(unit => unit.unitType == CardType.Worker);

    public static List<Vector3> Land => WorldGenerator.Instance.genedPos;

    /// <summary>The direction from which the next wave comes.</summary>
    public static Vector3 Threat => (Game.nextInvadeSourcePos - Centre.Position).Flat().NormalizedOrZero();

    /// <summary>The fallen soldiers and buildings that wait for the player to revive them.</summary>
    public static IEnumerable<ReviveData> Fallen =>
        Game.unitToRevive.Where(entry => CardDataVesk.Get(entry.cardId)!.card_type != CardType.Hero);

    public static IEnumerable<UnitController> All(BuildingType kind) =>
        Buildings.Where(unit => unit.buildingType == kind);

    public static int Count(BuildingType kind) => All(kind).Count();

    public static bool CanGather(ResType resource) =>
        Game.resPointsToCollect.Exists(point => point.Exists() && point.resType == resource);

    /// <summary>Whether more of a resource can be had with the land and the workshops that the town has now.</summary>
    public static bool CanGet(ResType resource) =>
        CanGather(resource) || ResData.Get(resource)!.formulas.Exists(CanRun);

    public static bool HasWorkshopFor(ResFormula formula) => All(formula.worksiteBuildingType)
        .Any(site => formula.requiredUpgrades.TrueForAll(upgrade => site.GetUpgradeLevel(upgrade) > 0));

    private static bool CanRun(ResFormula formula) =>
        HasWorkshopFor(formula) && formula.sources.TrueForAll(source => CanGet(source.resType) || IsSpare(source));

    private static bool IsSpare(ResPack source) =>
        Game.GetRes(source.resType) - Game.resMinNum[source.resType] >= source.num;
}
