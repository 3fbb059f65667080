/*
 * Keeps the table of upgrades each card is offered and answers at what level an upgrade counts for
 * the colony. InitAvaliableUpgrades fills the table once from the card and upgrade data, and must
 * run before GetAvaliableUpgrades, which copies a card's entry out of it. InitGlobalUpgrades sets
 * up the level-wide store, which RaiseGlobalUpgrade then increments. LevelOf reads that store
 * first and the permanent store second, and the unlocking checks for cards and for upgrade types
 * rest on it through OwnsAll. The check for a particular unit asks the unit, or the members of its
 * squad, instead.
 */
namespace Hearthwall.Game;

/// <summary>Which upgrades each card is offered, and the levels that count for the whole colony.</summary>
public sealed partial class GameManager
{
    /// <summary>The level-wide upgrades and every award taken in this level.</summary>
    public OrderedDictionary<UpgradeType, int> globalUpgrades = [];
    /// <summary>
    /// Keeps a second call without a saved store from setting levels already gained back to 0. A
    /// saved store is adopted whatever this says.
    /// </summary>
    public bool isGlobalUpgradeInited;

    /// <summary>The bodiless unit whose own store holds the permanent upgrades.</summary>
    public UnitController? permanentUpgradeSaver;
    /// <summary>
    /// Templates, one per card, with every level at 0. Units get copies, so a level written here
    /// would show up in every store made afterwards.
    /// </summary>
    public Dictionary<CardDataVesk, OrderedDictionary<UpgradeType, int>> unitAvaliableUpgrades = [];

    public static string GetUpgradeLabelChineseName(UpgradeLabelType type) => DescribeLabel(type).Name;

    public static float GetUpgradeLabelSortingIndex(UpgradeLabelType type) => DescribeLabel(type).Index;

    /// <summary>
    /// An offered upgrade is present at level 0 and one not offered has no entry at all, so the
    /// keys of a store tell what a card can take.
    /// </summary>
    public void InitAvaliableUpgrades()
    {
        foreach (var card in CardDataVesk.GetAll())
        {
            unitAvaliableUpgrades[card] = new(UpgradeData.GetAll()
                .Where(upgrade => IsOffered(upgrade, card))
                .Select(upgrade => KeyValuePair.Create(upgrade.upgradeType, 0)));
        }
    }

    /// <summary>A new store of the upgrades offered to a card, all at level 0.</summary>
    public OrderedDictionary<UpgradeType, int> GetAvaliableUpgrades(CardDataVesk cardData) =>
        new(unitAvaliableUpgrades[cardData]);

    /// <summary>Sets up the level-wide store: afresh, or by adopting a saved one.</summary>
    public void InitGlobalUpgrades(OrderedDictionary<UpgradeType, int>? upgradeOverride)
    {
        if (upgradeOverride is not null)
        {
            // The dictionary passed in becomes the store itself, not a copy: later raises write
            // into the caller's object.
            globalUpgrades = upgradeOverride;
            // Goes through Hud, so a saved store can be adopted only in a scene that has a screen
            // controller.
            Hud.RefreshRelicUI();
            foreach (var (type, level) in globalUpgrades)
            {
                // Only the levels come with the store, so the capacity they stand for is added
                // again here, once for each adoption.
                GrantPopCapacity(type, level);
            }
        }
        else if (!isGlobalUpgradeInited)
        {
            // Entering them at 0 makes GlobalLevelOf answer 0 for them instead of null.
            foreach (var upgrade in UpgradeData.GetAll().Where(upgrade => upgrade.isGlobalUpgrade))
            {
                globalUpgrades[upgrade.upgradeType] = 0;
            }
        }

        isGlobalUpgradeInited = true;
    }

    /// <summary>
    /// A type with no entry counts as 0 and enters at 1. Awards that are not level-wide may be
    /// stored this way too, but GlobalLevelOf passes over them.
    /// </summary>
    public void RaiseGlobalUpgrade(UpgradeType type) => globalUpgrades[type] = globalUpgrades.GetValueOrDefault(type) + 1;

    public bool IsGlobalUpgrade(UpgradeType type) => UpgradeData.Get(type) is { isGlobalUpgrade: true };

    public bool IsPermanentUpgrade(UpgradeType type) => UpgradeData.Get(type) is { isPermanentUpgrade: true };

    /// <summary>The level of a level-wide upgrade; null for any other kind, and before the store is set up.</summary>
    public int? GlobalLevelOf(UpgradeType type) =>
        IsGlobalUpgrade(type) && globalUpgrades.TryGetValue(type, out var level) ? level : null;

    /// <summary>The level that counts for the colony as a whole: level-wide first, then permanent.</summary>
    public int LevelOf(UpgradeType type) =>
        GlobalLevelOf(type) ?? (IsPermanentUpgrade(type) ? GetPermanentUpgradeLevel(type) : 0);

    /// <summary>
    /// Without a holder, or without an entry in its store, the level is 0, so callers need no check
    /// of their own.
    /// </summary>
    public int GetPermanentUpgradeLevel(UpgradeType type) =>
        permanentUpgradeSaver is { } holder && holder.thisUpgrades.TryGetValue(type, out var level) ? level : 0;

    public bool IsUnitUnlocked(CardDataVesk data) => OwnsAll(data.prerequisiteUpgrades);

    /// <summary>
    /// The type must have upgrade data: its list is read without a null check.
    /// </summary>
    public bool IsUpgradePrerequisiteOK(UpgradeType type) => OwnsAll(UpgradeData.Get(type)!.prerequisiteUpgrades);

    /// <summary>A squad meets the prerequisites when any one of its members does.</summary>
    public bool IsUpgradePrerequisiteOK(UnitController unit, UpgradeData data)
    {
        if (!unit.isGroup)
        {
            return unit.HoldsAll(data.prerequisiteUpgrades);
        }

        // One member has to hold the whole list: with prerequisites A and B, a member with A
        // beside another with B is not enough. A squad without members fails even when the list is
        // empty.
        foreach (var member in unit.card.groupUnits)
        {
            if (member.HoldsAll(data.prerequisiteUpgrades))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// One match is enough. The soldier, hero and building lists are consulted only for a card of
    /// that very type, so the subtype of another kind of card cannot match by accident. The
    /// military and production flags are tested whatever the card type.
    /// </summary>
    private static bool IsOffered(UpgradeData upgrade, CardDataVesk card) =>
        upgrade.applicativeCardType.Contains(card.card_type)
        || (card.card_type == CardType.Soldier && upgrade.applicativeSoldierType.Contains(card.soldierType))
        || (card.card_type == CardType.Hero && upgrade.applicativeHeroType.Contains(card.heroType))
        || (card.card_type == CardType.BuildingInstance && upgrade.applicativeBuildingType.Contains(card.buildingType))
        || (upgrade.isMilitaryBuildingApplicative && card.isMilitaryBuilding)
        || (upgrade.isProduceBuildingApplicative && card.isProduceBuilding);

    /// <summary>
    /// The index is a sorting key, not an identity: Buy, Strengthen and Soldier share 8, and Sell
    /// and Defence share 9. Fractions such as 3.1 and 3.5 place Collect and Produce between
    /// Resource and Employ. An unlisted type gets -10000, below all the others.
    /// </summary>
    private static (string Name, float Index) DescribeLabel(UpgradeLabelType type) => type switch
    {
        UpgradeLabelType.None => ("未配置", 0),
        UpgradeLabelType.All => ("所有", 1),
        UpgradeLabelType.Worker => ("工人", 2),
        UpgradeLabelType.Resource => ("资源", 3),
        UpgradeLabelType.Collect => ("采集", 3.1f),
        UpgradeLabelType.Produce => ("生产", 3.5f),
        UpgradeLabelType.Employ => ("招募", 4),
        UpgradeLabelType.Equipment => ("装备", 5),
        UpgradeLabelType.Battle => ("战斗", 6),
        UpgradeLabelType.Goods => ("商品", 7),
        UpgradeLabelType.Buy => ("购买", 8),
        UpgradeLabelType.Strengthen => ("强化", 8),
        UpgradeLabelType.Soldier => ("士兵", 8),
        UpgradeLabelType.Sell => ("出售", 9),
        UpgradeLabelType.Defence => ("防御", 9),
        UpgradeLabelType.Other => ("特殊", 10),
        _ => ("未知类型", -10000),
    };

    /// <summary>
    /// Any level other than 0 counts as owned, and an empty list is met. The levels are the
    /// colony's, not those of a single unit.
    /// </summary>
    private bool OwnsAll(List<UpgradeType> upgrades) => upgrades.TrueForAll(upgrade => LevelOf(upgrade) != 0);

    private void GrantPopCapacity(UpgradeType type, int levels)
    {
        // The capacity per level has to be repeated here for each such upgrade, and types not
        // listed give nothing. AddPopCapacity3 at level 2 adds 3 * 2 = 6.
        var perLevel = type switch
        {
            UpgradeType.AddPopCapacity2 => 2,
            UpgradeType.AddPopCapacity3 => 3,
            UpgradeType.AddPopCapacity4 => 4,
            _ => 0,
        };
        if (perLevel != 0)
        {
            AddRes(ResType.PopCapacity, perLevel * levels);
        }
    }
}
