/*
 * Keeps the hand's views in step with the current card list. OnWake registers the five lists by
 * state and picks the unit list; the first update fills the building lists. Each update then
 * pushes card data into the views, sets their fan positions, deals views for cards that lack one
 * and drops views whose card has left the list. Callers therefore change a list or the state, and
 * the views follow at the next update.
 */
namespace Hearthwall.Game;

/// <summary>The hand: shows one of its five lists of cards as a fan along the bottom of the screen.</summary>
public sealed class HandCardArea : Component
{
    private const int RoomyHandSize = 7;

    private static readonly Vector2 DealPosition = new(0, -100);

    /// <summary>Left out of the production list at the first difficulty, which is won without them.</summary>
    private static readonly BuildingType[] AdvancedBuildings =
        [BuildingType.CharcoalKiln, BuildingType.Blacksmith, BuildingType.Warehouse];

    private static HandCardArea instance = null!;

    public Template card_template = null!;
    public Frame card_area = null!;
    public float card_spacing = 100;
    public float card_angle = 10;
    public float card_offset_y = 10;
    public List<HandCard> cards = [];
    public List<Card?> currentHandCards = [];
    public List<Card?> tempHandCards = [];
    public List<Card?> unitHandCards = [];
    public List<Card?> buildingHandCards = [];
    public List<Card?> militaryBuildingHandCards = [];
    public List<Card?> produceBuildingHandCards = [];
    /// <summary>
    /// Refers to the same list objects as the fields, and currentHandCards is one of them too. A
    /// list must therefore be cleared and refilled, as SetTempList does; a new object put in the
    /// field would not be shown.
    /// </summary>
    public Dictionary<HandCardAreaState, List<Card?>> handCardLists = [];
    public HandCardAreaState handCardAreaState;
    public bool isFirstFrame = true;

    public static HandCardArea Get() => instance;

    public void SetHandCardState(HandCardAreaState state)
    {
        handCardAreaState = state;
        currentHandCards = handCardLists[state];
    }

    public void NextHandCardState() => SetHandCardState(HandCardAreaState.Unit);

    public void RefreshHandCard()
    {
        SetHandCardState(handCardAreaState);
        foreach (var view in cards)
        {
            if (view.Exists())
            {
                view.RefreshCard();
            }
        }
    }

    /// <summary>Makes the card of the selected unit, or no card, the whole temporary list.</summary>
    public void SetTempList(Card? card)
    {
        tempHandCards.Clear();
        // A null entry is allowed: DealMissingViews skips it, so the temporary hand comes out
        // empty.
        tempHandCards.Add(card);
    }

    public void SortCards()
    {
        // SpreadFan places views by list index, so sorting by their present X lets a card dropped
        // between two others keep that place.
        cards.Sort(static (left, right) => left.Position.X.CompareTo(right.Position.X));
        for (var i = 0; i < cards.Count; i++)
        {
            cards[i].Entity.SiblingIndex = i;
        }
    }

    /// <summary>Developer aid: deals one more town centre.</summary>
    public void AddCard()
    {
        buildingHandCards.Add(NewBuildingCard(CardDataVesk.Get(BuildingType.TownCenter)!));
        Log.Info("添加牌，手牌牌数：" + currentHandCards.Count);
    }

    /// <summary>Developer aid: deals every building again each second, locked or not.</summary>
    public IEnumerator<Wait> AutoAddCard()
    {
        while (true)
        {
            foreach (var definition in BuildingDefinitions())
            {
                buildingHandCards.Add(NewBuildingCard(definition));
                Log.Info($"添加牌，现有牌数：{buildingHandCards.Count}  手牌牌数：{currentHandCards.Count}");
            }

            yield return Wait.Seconds(1);
        }
    }

    protected override void OnWake()
    {
        instance = this;
        handCardLists[HandCardAreaState.Temp] = tempHandCards;
        handCardLists[HandCardAreaState.Unit] = unitHandCards;
        handCardLists[HandCardAreaState.Building] = buildingHandCards;
        handCardLists[HandCardAreaState.MilitaryBuilding] = militaryBuildingHandCards;
        handCardLists[HandCardAreaState.ProduceBuilding] = produceBuildingHandCards;
        if (!GameManager.Instance.isDataLoad)
        {
            GameManager.Instance.LoadData();
        }

        SetHandCardState(HandCardAreaState.Unit);
    }

    protected override void OnUpdate()
    {
        if (isFirstFrame)
        {
            isFirstFrame = false;
            FillBuildingLists();
        }

        RefreshHandCard();
        SpreadFan();
        DealMissingViews();
        DiscardStaleViews();
        // The hovered card's unit comes first, then the dragged card's; with neither, the
        // highlight is set to null.
        MouseCircleFX.Instance.highlightUnit = (HandCard.GetFocus()?.thisUnit ?? HandCard.GetDrag()?.thisUnit)?.Entity;
    }

    private static IEnumerable<CardDataVesk> BuildingDefinitions() =>
        Enum.GetValues<BuildingType>().Select(type => CardDataVesk.Get(type)).OfType<CardDataVesk>();

    private static Card NewBuildingCard(CardDataVesk definition) =>
        new(definition.id, $"{definition.buildingType}{Clock.Now}");

    private void FillBuildingLists()
    {
        var game = GameManager.Instance;
        foreach (var definition in BuildingDefinitions())
        {
            if (definition.isAbandoned || !game.IsUnitUnlocked(definition))
            {
                continue;
            }

            var card = NewBuildingCard(definition);
            // A building that is neither military nor production goes into the general list here
            // and usually into the production list below as the same Card, so its view survives a
            // switch between the two.
            if (!definition.isProduceBuilding)
            {
                (definition.isMilitaryBuilding ? militaryBuildingHandCards : buildingHandCards).Add(card);
            }

            // At difficulty 0 the advanced buildings are kept out of the production list alone;
            // the general list above does not look at this.
            var isHeldBack = game.currentDifficultyID == 0 && AdvancedBuildings.Contains(definition.buildingType);
            if (!definition.isMilitaryBuilding && !isHeldBack)
            {
                produceBuildingHandCards.Add(card);
            }
        }
    }

    private void SpreadFan()
    {
        // Above seven cards the drop and tilt are halved while the spacing stays. With eight, the
        // leftmost card has an offset of -4 and sinks by 80 instead of 160 at the default
        // settings.
        var curve = cards.Count > RoomyHandSize ? 0.5f : 1;
        for (var i = 0; i < cards.Count; i++)
        {
            // Three cards at the default settings get offsets of -1.5, -0.5 and 0.5, which gives X
            // of -150, -50 and 50, Y of -22.5, -2.5 and -2.5, and angles of 15, 5 and -5.
            var offset = i - (cards.Count / 2f);
            cards[i].deck_position = new Vector2(offset * card_spacing, -offset * offset * card_offset_y * curve);
            cards[i].deck_angle = -offset * card_angle * curve;
        }
    }

    private void DealMissingViews()
    {
        foreach (var card in currentHandCards)
        {
            if (card is not null && HandCard.Get(card.uid) is null)
            {
                var view = card_template.Instantiate(card_area.Entity).Require<HandCard>();
                view.SetCard(card);
                // SpreadFan has already run in this update, so the view starts at DealPosition and
                // gets its slot in the fan at the next one.
                view.card_transform.AnchoredPosition = view.deck_position = DealPosition;
                cards.Add(view);
            }
        }
    }

    private void DiscardStaleViews()
    {
        // Goes backwards so that RemoveAt does not shift entries still to be visited.
        for (var i = cards.Count - 1; i >= 0; i--)
        {
            var view = cards[i];
            // Exists comes first because a view destroyed elsewhere must leave the list too;
            // OrNull below then keeps Kill from being called on it.
            if (view.Exists() && currentHandCards.Contains(view.cardSource))
            {
                continue;
            }

            cards.RemoveAt(i);
            view.OrNull()?.Kill();
        }
    }
}
