/*
 * Takes a hand card through hover, press, drag and release, and turns the release into a unit
 * order or a building. OnWake puts the view in the shared card_list, which the static lookups
 * search, and hooks the mouse handlers to the pointer events. SetCard must follow before the first
 * update, since the type checks read the card's data. A press sets drag and slows the game,
 * leaving the card marks the drag as one that may play, and the release plays or re-sorts and then
 * restores the speed.
 */
namespace Hearthwall.Game;

/// <summary>One card in the hand, which the player presses, drags out and plays.</summary>
public sealed partial class HandCard : Component
{
    private const float FocusDelay = 0.2f;
    private const float DoublePressTime = 0.3f;
    private const float HeldTimeScale = 0.2f;

    public static List<HandCard> card_list = [];

    public Image card_glow = null!;
    public Entity cover = null!;
    public CardDataVesk cardData = null!;
    public Card cardSource = null!;
    public string card_uid = "";
    public CardUIvesk card_ui = null!;
    public bool focus;
    public float focus_timer;
    public bool drag;
    public bool isRightClick;
    public bool isThisDragExitedCard;
    public float lastDragStartTime;
    public bool destroyed;

    private UnitController? thisUnitIns;

    /// <summary>The unit that this card commands, while it is in the world.</summary>
    public UnitController? thisUnit
    {
        get
        {
            // The lookup is repeated on each read until a unit is found; the cached one then
            // serves until it leaves the world.
            if (!thisUnitIns.Exists())
            {
                thisUnitIns = IsUnit() ? GameManager.Instance.GetUnitByCard(cardSource) : null;
            }

            return thisUnitIns.OrNull();
        }
    }

    public bool IsBuilding => cardData.card_type == CardType.BuildingPrefab;

    private bool IsAffordable => !IsBuilding || GameManager.Instance.CheckPrice(cardData.price);

    public static HandCard? GetDrag() => card_list.Find(static view => view.drag);

    public static HandCard? GetFocus() => card_list.Find(static view => view.IsFocus());

    public static HandCard? Get(string uid)
    {
        foreach (var view in card_list)
        {
            // Kill sets the flag before OnDestroy takes the view out of the list, so a dying view
            // does not pass for the current view of its card.
            if (!view.destroyed && view.card_uid == uid)
            {
                return view;
            }
        }

        return null;
    }

    /// <summary>
    /// Hover counts once focus_timer is above zero. Leaving sets it to -0.2 and OnUpdate adds real
    /// time, so a card re-entered 0.05 s after the pointer left takes focus about 0.15 s later.
    /// </summary>
    public bool IsFocus() => !GameManager.Instance.isMobile && focus && !drag && focus_timer > 0;

    public bool IsUnit() => cardSource.cardData.card_type is CardType.BuildingInstance or CardType.Hero
        or CardType.Settler or CardType.Worker or CardType.Soldier or CardType.Enemy or CardType.UnitGroup;

    public bool IsDrag() => drag;

    public bool CanDrag() => !IsBuilding;

    public string GetCardUID() => card_uid;

    /// <summary>
    /// HandCardArea repeats this through RefreshCard on each update, so it must leave drag and
    /// focus alone.
    /// </summary>
    public void SetCard(Card card)
    {
        card_uid = card.uid;
        card_ui.card = card;
        card_ui.SetCard(card.cardData);
        cardData = card.cardData;
        cardSource = card;
    }

    public void RefreshCard() => SetCard(cardSource);

    public void OnMouseEnterCard()
    {
        focus = true;
        var cursor = CursorManager.Instance;
        if (Mouse.IsHeld(MouseButton.Left) && IsBuilding && cursor.previewCardData?.buildingType == cardData.buildingType)
        {
            cursor.CancelBuild("移回卡牌内");
        }
    }

    public void OnMouseExitCard()
    {
        focus = false;
        focus_timer = -FocusDelay;
        var cursor = CursorManager.Instance;
        // The preview starts when a held, affordable building leaves the card, not at the press;
        // coming back with the button still down cancels it in OnMouseEnterCard.
        if (Mouse.IsHeld(MouseButton.Left) && drag && IsBuilding && IsAffordable && !cursor.isPreviewing)
        {
            cursor.StartPreviewBuilding(cardData.buildingType);
        }

        isThisDragExitedCard = true;
    }

    public void OnMouseDownCard()
    {
        if (Mouse.WentDown(MouseButton.Right))
        {
            return;
        }

        if (!IsAffordable)
        {
            TipManager.Instance.ShowTip(TipType.NoMoney, 1);
            return;
        }

        if (IsUnit())
        {
            CanvasController.Instance.SetUnitInfoActive(true, thisUnit);
            // Must run before lastDragStartTime is set below: it measures the gap since the
            // previous press, which would otherwise come out as zero and make a single press look
            // like a double one.
            FollowOnDoublePress();
        }

        drag = true;
        lastDragStartTime = Clock.Now;
        isThisDragExitedCard = false;

        var game = GameManager.Instance;
        // Holding a card may slow the game but not speed it up: a gameSpeed of 2 drops to 0.2,
        // while 0 stays 0.
        game.timeScaleTarget = Math.Min(game.gameSpeed, HeldTimeScale);

        // Time runs again from here, so the next press of the pause key must stop it.
        game.isNowPause = false;
        game.PlaySfx(SfxType.Select);
    }

    public void OnMouseUpCard()
    {
        if (!drag)
        {
            return;
        }

        // A press released without leaving the card is a mere click, so it re-sorts the hand
        // instead of playing. A right click does the same, and its flag is cleared below for the
        // next drag.
        if (!isRightClick && isThisDragExitedCard)
        {
            TryPlayCard();
        }
        else
        {
            HandCardArea.Get().SortCards();
        }

        drag = false;
        isRightClick = false;
        RestoreGameSpeed();
    }

    /// <summary>Ends the drag without playing the card.</summary>
    public void OnRightClick()
    {
        isRightClick = true;
        OnMouseUpCard();
    }

    public void TryPlayCard()
    {
        if (IsBuilding)
        {
            CursorManager.Instance.Build(cardData);
        }
        else if (IsUnit())
        {
            thisUnit?.DoAction(CursorManager.Instance.inputAction, isRedo: false, isHandOperated: true);
            GameManager.Instance.PlaySfx(SfxType.ActionLight);
        }
        else
        {
            Log.Info("尝试打出无法处理的卡牌");
            throw new NotImplementedException($"A {cardData.card_type} card cannot be played.");
        }
    }

    public void Kill()
    {
        if (!destroyed)
        {
            destroyed = true;
            Entity.Destroy();
        }
    }

    protected override void OnWake()
    {
        card_list.Add(this);
        card_ui = Entity.Require<CardUIvesk>();
        card_transform = Entity.Require<Frame>();
        hand_transform = Entity.Parent!.Require<Frame>();
        start_scale = Entity.LocalScale;

        var pointer = Entity.GetOrAdd<PointerEvents>();
        pointer.Entered += OnMouseEnterCard;
        pointer.Exited += OnMouseExitCard;
        pointer.Pressed += OnMouseDownCard;
        pointer.Released += OnMouseUpCard;
    }

    protected override void OnUpdate()
    {
        focus_timer += Clock.RealDelta;
        ShowAvailability();
        Move(Clock.RealDelta);
        if (!drag)
        {
            return;
        }

        card_ui.settlerTipGO.SetActive(false);
        // A unit can die while its card is held; the speed is then restored without waiting for
        // the button to be released.
        if (thisUnit is { isDead: true })
        {
            LeaveHand();
        }
    }

    protected override void OnDestroy()
    {
        // Without its card a preview could never be let go, and the next card would pay for it.
        if (drag && CursorManager.Instance is { } cursor && cursor.previewCardData == cardData)
        {
            cursor.CancelBuild("卡牌已离手");
        }

        LeaveHand();
    }

    private static void RestoreGameSpeed()
    {
        // A panel can open while a card is held; letting go must not restart the game beneath it.
        var game = GameManager.Instance;
        var canvas = CanvasController.Instance;
        game.timeScaleTarget = canvas.Exists() && canvas.IsPausedByPanel ? 0 : game.gameSpeed;
    }

    private void FollowOnDoublePress()
    {
        if (Clock.Now - lastDragStartTime < DoublePressTime && GameManager.Instance.isCameraFollow)
        {
            CameraMover.Instance.targetGO = thisUnit?.Entity;
        }
    }

    private void ShowAvailability()
    {
        var isAffordable = IsAffordable;
        // The pattern demands a unit first, so a card without one does not match an empty info
        // panel, where null would equal null.
        var isInspected = thisUnit is { } unit && unit == CanvasController.Instance.showingInfoUnit;
        cover.SetActive(!isAffordable);
        card_glow.Enabled = isAffordable && (IsFocus() || drag || isInspected);
    }

    /// <summary>
    /// Can run more than once for a view, from OnUpdate and then from OnDestroy; List.Remove
    /// ignores a view that is already out.
    /// </summary>
    private void LeaveHand()
    {
        if (drag)
        {
            RestoreGameSpeed();
        }

        card_list.Remove(this);
    }
}
