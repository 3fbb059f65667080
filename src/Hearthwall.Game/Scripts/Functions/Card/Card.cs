namespace Hearthwall.Game;

/// <summary>A card in play: a unit, a squad, a standing building or a building waiting in the hand.</summary>
public class Card(string card_id, string uid)
{
    public string card_id = card_id;
    public string uid = uid;
    public bool isGroup;
    public List<UnitController> groupUnits = [];
    public UnitGroupType unitGroupType;

    private CardDataVesk? data;

    /// <summary>The card's definition, which follows <see cref="card_id"/> when equipment changes it.</summary>
    public CardDataVesk cardData
    {
        get
        {
            if (data is null || data.id != card_id)
            {
                data = CardDataVesk.Get(card_id);
            }

            return data!;
        }
    }

    /// <summary>Makes the card of a squad, which wears the face of its most common member.</summary>
    public static Card NewCardGroup(List<Card> cards, UnitGroupType unitGroupType)
    {
        var squad = new Card(MostCommonId(cards), "gourp" + Rand.NewIdentifier())
        {
            isGroup = true,
            unitGroupType = unitGroupType,
        };
        foreach (var card in cards)
        {
            if (card.cardData.card_type == CardType.Soldier && GameManager.Instance.GetUnitByCard(card) is { } soldier)
            {
                squad.groupUnits.Add(soldier);
            }
        }

        return squad;
    }

    public virtual void SetCard(CardDataVesk definition)
    {
        card_id = definition.id;
        data = definition;
    }

    public void RefreshRepresentative()
    {
        // A squad with nobody on the register keeps its face; an empty id would name no definition.
        var members = GetGroupCards();
        if (members.Count > 0)
        {
            card_id = MostCommonId(members);
        }
    }

    /// <summary>The cards of the squad's registered members, in member order.</summary>
    public List<Card> GetGroupCards()
    {
        var cards = new List<Card>();
        foreach (var member in groupUnits)
        {
            if (GameManager.Instance.units.TryGetValue(member, out var card))
            {
                cards.Add(card);
            }
        }

        return cards;
    }

    /// <summary>Ties go to the id that occurs first.</summary>
    private static string MostCommonId(List<Card> cards) =>
        cards.Count == 0 ? "" : cards.CountBy(card => card.card_id).MaxBy(tally => tally.Value).Key;
}
