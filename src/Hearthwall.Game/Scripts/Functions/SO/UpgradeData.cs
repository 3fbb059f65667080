namespace Hearthwall.Game;

/// <summary>The definition of one upgrade: bought in a level, won as an award, or bought for good in the lobby.</summary>
public sealed class UpgradeData : ContentTable<UpgradeData, UpgradeType>, ITableEntry<UpgradeData, UpgradeType>
{
    public static List<UpgradeData> UpgradeData_list => entries;

    public static Dictionary<UpgradeType, UpgradeData> UpgradeData_dict => index;

    public static Dictionary<AwardType, List<UpgradeData>> awardTypeUpgrades = [];

    /// <summary>Every upgrade of each rarity, award or not.</summary>
    public static Dictionary<RarityType, List<UpgradeData>> rarityTypeUpgrades = [];

    public UpgradeType upgradeType;
    public UpgradeLabelType upgradeLabelType;
    public string chineseName = "升级名";
    public Picture? icon;
    public UpgradeFrameType upgradeSlotType;

    /// <summary>"{0}" and "{1}" stand for the figure at the present and at the next level.</summary>
    public string description1 = "这是一小段描述";

    public string description2 = "";
    public float descriptionNumStep;
    public float descriptionNumOri;

    /// <summary>One level shared by all units, for as long as the level lasts.</summary>
    public bool isGlobalUpgrade;

    /// <summary>Returns to level 0 after each purchase.</summary>
    public bool isInfiniteUpgrade;

    public bool isPermanentUpgrade;
    public float upgradeCD;
    public int needPopNum;
    public float sortIndex = 100;
    public bool isAbandoned;
    public List<UpgradeType> prerequisiteUpgrades = [];
    public ExclusiveUpgradeType exclusiveUpgradeType;

    public List<CardType> applicativeCardType = [];
    public List<SoldierType> applicativeSoldierType = [];
    public List<BuildingType> applicativeBuildingType = [];
    public List<HeroType> applicativeHeroType = [];
    public bool isProduceBuildingApplicative;
    public bool isMilitaryBuildingApplicative;

    /// <summary>The resource that the upgrade trades, orders or generates.</summary>
    public ResType resType;

    public int resNum;
    public bool isBuyRes;
    public bool isSellRes;
    public bool isAddMission;

    public bool isAward;

    /// <summary>An award that grants resources through the negative amounts of its price.</summary>
    public bool isResAward;

    public bool isAutoGenResAward;
    public RarityType rarityType;
    public List<AwardType> allowedAwardType = [];
    public float randomWeight = 100;

    /// <summary>One price for each level.</summary>
    public List<Price> prices = [];

    /// <summary>The first entry of the first price: what a sale gives away, or, negated, what a gift brings.</summary>
    public ResPack? FirstCost => prices is [{ priceData: [var entry, ..] }, ..] ? entry : null;

    public static UpgradeType KeyOf(UpgradeData entry) => entry.upgradeType;

    public static bool IsDropped(UpgradeData entry) => entry.isAbandoned;

    public static void OnLoaded(List<UpgradeData> entries) => entries.ForEach(IndexForAwardRolls);

    /// <summary>The developer mode's request to regenerate the table; a running game has nothing to generate.</summary>
    public static void GenData()
    {
    }

    private static void IndexForAwardRolls(UpgradeData upgrade)
    {
        if (upgrade.isAward)
        {
            upgrade.allowedAwardType.ForEach(awardType => ListUnder(awardTypeUpgrades, awardType).Add(upgrade));
        }

        ListUnder(rarityTypeUpgrades, upgrade.rarityType).Add(upgrade);
    }

    private static List<UpgradeData> ListUnder<TKey>(Dictionary<TKey, List<UpgradeData>> index, TKey key)
        where TKey : notnull => index.TryGetValue(key, out var list) ? list : index[key] = [];
}
