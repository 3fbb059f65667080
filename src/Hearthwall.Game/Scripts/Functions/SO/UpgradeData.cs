namespace Hearthwall.Game;

/// <summary>The definition of one upgrade: bought in a level, won as an award, or bought for good in the lobby.</summary>
public sealed class UpgradeData : DataAsset
{
    public static List<UpgradeData> UpgradeData_list = [];
    public static Dictionary<UpgradeType, UpgradeData> UpgradeData_dict = [];
    public static Dictionary<AwardType, List<UpgradeData>> awardTypeUpgrades = [];

    /// <summary>Every upgrade of each rarity, award or not.</summary>
    public static Dictionary<RarityType, List<UpgradeData>> rarityTypeUpgrades = [];

    public static bool isLoad;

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

    public static void Load(string folder)
    {
        if (TableLoader.Fill(folder, UpgradeData_list, UpgradeData_dict, it => it.upgradeType, it => it.isAbandoned))
        {
            UpgradeData_list.ForEach(IndexForAwardRolls);
        }

        isLoad = true;
    }

    public static UpgradeData? Get(UpgradeType type) => TableLoader.Find(isLoad, Load, UpgradeData_dict, type);

    public static List<UpgradeData> GetAll() => TableLoader.All(isLoad, Load, UpgradeData_list);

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
