namespace Hearthwall.Game;

/// <summary>The definition of one card: a building, a person, a squad, an enemy or a chest.</summary>
public sealed partial class CardDataVesk : ContentTable<CardDataVesk, string>
{
    public string id = "";
    public string title = "";
    public string description = "这是单位描述";

    /// <summary>On the hand card.</summary>
    public Picture? art_icon;

    /// <summary>In the invasion panel.</summary>
    public Picture? art_full;

    /// <summary>In the upgrade panel.</summary>
    public Picture? infoIcon;

    /// <summary>In a squad's member strip.</summary>
    public Picture? groupHead;

    public CardType card_type;
    public BuildingType buildingType;
    public HeroType heroType;
    public EnemyType enemyType;
    public SoldierType soldierType;
    public UnitGroupType unitGroupType;
    public List<UpgradeType> prerequisiteUpgrades = [];
    public UnitTeamType team;
    public bool isShowInHand = true;

    /// <summary>Has no body in the world: it is not registered and does not fight.</summary>
    public bool isVirtual;

    public bool CanMove;
    public float moveSpeed = 5;
    public bool CanStation = true;

    /// <summary>Can stand on top of a building that <see cref="isPlaceable"/>.</summary>
    public bool CanPlace;

    public float foodConsumeSpeed;
    public int pop;

    /// <summary>The price before discounts and surcharges; see <see cref="price"/>.</summary>
    public List<ResPack> priceIns = [];

    public bool CanCollect;
    public bool CanProduce;
    public int bagCapacity = 5;

    public bool CanAttack;
    public float maxHP = 50;
    public float atkCD = 1.5f;
    public float atkRange = 1;
    public float burstAtkNum = 1;
    public float reflectDamage;
    public float alertRange = 1;
    public float atk = 1;
    public float def;
    public bool isMelee = true;

    /// <summary>Its hits ignore defence.</summary>
    public bool isRealDamage;

    public BulletType bulletType;
    public float bulletSpeed = 60;
    public float bulletAngle = 45;

    /// <summary>The radius in which a hit also strikes other foes.</summary>
    public float bulletRange;

    public int glory;

    public bool isBuilding = true;
    public bool CanBeStation;
    public int StationNumMAX;

    /// <summary>Shooters that a building has without any garrison.</summary>
    public int selfAtkUnit = 1;

    /// <summary>Units can stand on top of this building.</summary>
    public bool isPlaceable;

    public bool isWorkSite;
    public int worksiteNumMAX;
    public bool isMilitaryBuilding;
    public bool isProduceBuilding;

    /// <summary>Kept out of the building hand.</summary>
    public bool isAbandoned;

    public int storageCapacity;

    /// <summary>The strength rating that wave budgets are counted in; computed when the table loads.</summary>
    public float BattleEffect { get; private set; }

    public Picture? GetIconArt() => art_icon;

    public Picture? GetFullArt() => art_full;

    public string GetTitle() => title;
}
