namespace Hearthwall.Game;

/// <summary>The registry of live units, and the settings that units and buildings share.</summary>
public sealed partial class GameManager
{
    public OrderedDictionary<UnitController, Card> units = [];
    public OrderedDictionary<HeroType, UnitController> heros = [];
    public List<UnitController> townCenters = [];

    /// <summary>The town centre whose fall loses the level.</summary>
    public UnitController? firstTownCenter;

    /// <summary>Every standing place on the level's walls and towers.</summary>
    public List<Entity> unitPlaces = [];
    public int woodTowerNum;
    public int woodWallNum;

    public int defaultSoldierGroupNum = 2;

    /// <summary>Multiplies every alert and attack range.</summary>
    public float rangeScaler = 1;

    /// <summary>The squared distance within which a neighbour occupies an attach point.</summary>
    public float affiliatedPosOccupyDisTh = 40;

    /// <summary>The scale that hides a unit inside a building.</summary>
    public Vector3 EnterBuildingScale = new(0.0001f);

    /// <summary>Rebuilds the hand's unit list from the registry.</summary>
    public void OnUnitsChanged()
    {
        if (HandCardArea.Get().OrNull() is not { } hand)
        {
            return;
        }

        hand.unitHandCards.Clear();
        foreach (var (unit, card) in units)
        {
            if (card.cardData is { isShowInHand: true } || (card.isGroup && !unit.isDead))
            {
                hand.unitHandCards.Add(card);
            }
        }

        hand.RefreshHandCard();
    }

    public UnitController? GetUnitByCard(Card cardToFind)
    {
        foreach (var (unit, card) in units)
        {
            if (unit.Exists() && card.uid == cardToFind.uid)
            {
                return unit;
            }
        }

        return null;
    }

    public Entity? GetUnitGOByCard(Card cardToFind) => GetUnitByCard(cardToFind)?.Entity;
}
