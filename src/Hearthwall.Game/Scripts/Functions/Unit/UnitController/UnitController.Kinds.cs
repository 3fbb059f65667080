/*
 * Answers what a unit is from its unitType and the narrower type fields beside it. GenCard looks
 * up the matching definition once and makes the unit's card from it, while FindTraits condenses
 * the same fields into flags that Traits caches. Squads are the exception: GenCard passes over
 * them, because their card comes from FormSquad, and universalCardData asks the group for a
 * representative.
 */
using System.Diagnostics.CodeAnalysis;

namespace Hearthwall.Game;

/// <summary>What kind of thing the unit is, and the card that follows from it.</summary>
public sealed partial class UnitController
{
    public CardType unitType;
    public HeroType heroType;
    public EnemyType enemyType;
    public BuildingType buildingType;
    public SoldierType soldierType;
    public UnitGroupType unitGroupType;

    /// <summary>
    /// Set as soon as a lookup is tried, so it does not prove that cardData was found.
    /// </summary>
    public bool isCardGened;

    /// <summary>Set, like <see cref="cardData"/>, by the time the unit has started.</summary>
    public Card card = null!;
    /// <summary>
    /// Watch depends on the definition's team and isVirtual, so each assignment counts as a change
    /// that may alter it.
    /// </summary>
    public CardDataVesk cardData
    {
        get;
        set
        {
            field = value;
            watchChanges++;
        }
    } = null!;

    /// <summary>
    /// None means not worked out yet. Once filled, the getter returns it as it is, so a later
    /// change to the type fields does not show in Traits by itself.
    /// </summary>
    private UnitTraits traits;

    [MemberNotNullWhen(true, nameof(thisBuFun))]
    public bool isBuilding => unitType == CardType.BuildingInstance;

    [MemberNotNullWhen(true, nameof(thisGroup))]
    public bool isGroup => unitType == CardType.UnitGroup;

    public bool isHero => unitType == CardType.Hero;

    public bool isSoldier => unitType == CardType.Soldier;

    public bool isEnemy => unitType == CardType.Enemy;

    public bool isChest => GameManager.IsChest(enemyType);

    /// <summary>Whether the unit works now: a worker always, a hero while it has no fighting to do.</summary>
    public bool isWorker => unitType == CardType.Worker
        || (isHero && !Game.isInvading && thisBattle.battleState == BattleState.Idle);

    public bool isPreviewing => thisBuFun is { isPreviewing: true };

    public bool canCollect => thisCollector is not null;

    /// <summary>The unit's definition; a squad stands for its most common member.</summary>
    public CardDataVesk universalCardData => isGroup ? thisGroup.representativeCardData : cardData;

    public UnitTraits Traits => traits != UnitTraits.None ? traits : traits = FindTraits();

    public void GenCard()
    {
        // DoAction, OnStart and FindTraits all call this without asking whether a card exists; the
        // check keeps the first card and its identifier.
        if (isGroup || isCardGened)
        {
            return;
        }

        // Marked before the lookup, so an unknown kind is logged once and not at every call. Such
        // a unit keeps a null cardData, on which Register and OnStart turn back.
        isCardGened = true;
        (var definition, var kind) = FindDefinition();
        if (definition is not null)
        {
            cardData = definition;
            card = new Card(definition.id, $"{kind} {Rand.NewIdentifier()}");
        }
    }

    private (CardDataVesk? Definition, Enum Kind) FindDefinition()
    {
        switch (unitType)
        {
            case CardType.BuildingInstance:
                return (CardDataVesk.Get(buildingType, true), buildingType);
            case CardType.Hero:
                return (CardDataVesk.Get(heroType), heroType);
            // These kinds have no narrower type field, so the name of the card type itself is the
            // key.
            case CardType.Settler or CardType.Worker or CardType.PermanentUpgradeSaver:
                return (CardDataVesk.Get(unitType.ToString()), unitType);
            case CardType.Soldier:
                return (CardDataVesk.Get(soldierType), soldierType);
            case CardType.Enemy:
                return (CardDataVesk.Get(enemyType), enemyType);
            default:
                Log.Info("未知类型，无法生成卡牌");
                return (null, unitType);
        }
    }

    private UnitTraits FindTraits()
    {
        // The building case below reads cardData, which may not be there yet if traits are asked
        // for before the unit has started.
        GenCard();
        var kind = unitType switch
        {
            CardType.Worker => UnitTraits.Worker,
            CardType.Hero => UnitTraits.Hero,
            CardType.Soldier => UnitTraits.Soldier,
            CardType.Enemy => UnitTraits.Enemy,
            CardType.BuildingInstance when cardData is { isMilitaryBuilding: true } => UnitTraits.Building,
            CardType.BuildingInstance => UnitTraits.Building | UnitTraits.CivilBuilding,
            _ => UnitTraits.None,
        };
        // Weapon and fortification are read whatever the unitType is, and add nothing when their
        // field matches no case.
        var arms = soldierType switch
        {
            SoldierType.ManAtArms => UnitTraits.ManAtArms,
            SoldierType.WarhammerMan => UnitTraits.WarhammerMan,
            SoldierType.Spearman => UnitTraits.Spearman,
            SoldierType.GreatSwordsman => UnitTraits.GreatSwordsman,
            SoldierType.Archer => UnitTraits.Archer,
            SoldierType.Crossbowman => UnitTraits.Crossbowman,
            _ => UnitTraits.None,
        };
        var fortification = buildingType switch
        {
            BuildingType.WoodWall or BuildingType.WoodWallGate => UnitTraits.WoodWall,
            BuildingType.WoodTower => UnitTraits.WoodTower,
            BuildingType.StoneWall or BuildingType.StoneWallGate => UnitTraits.StoneBuilding,
            BuildingType.StoneTower => UnitTraits.StoneBuilding | UnitTraits.StoneTower,
            _ => UnitTraits.None,
        };
        // The parts are combined, so an archer gets Anyone, Soldier and Archer, and a stone tower
        // gets StoneBuilding and StoneTower on top of its building flags. Anyone is in every
        // result, which keeps a finished one apart from the None that marks an empty cache.
        return UnitTraits.Anyone | kind | arms | fortification;
    }
}
