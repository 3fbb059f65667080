/*
 * Plays cards with the pointer and checks the hand's layout, the orders that result and the speed
 * of the game. The usual path is to hold a card over a point, read the cursor, the guide line and
 * the time scale, then let go and see whether the unit obeys. Held cards, pauses, right clicks and
 * award choices all bear on the same time scale, so several tests mix them. Others cover the tabs
 * that change which cards the hand shows and the dealing of building cards for developers.
 */
namespace Hearthwall.Game.Tests.Pointer;

public sealed class HandTests : PointerTest
{
    [Fact]
    public void The_settlers_card_and_one_button_found_the_town()
    {
        Run.EnterLevel();
        var settler = Assert.Single(Hand.cards);
        Assert.True(settler.card_ui.settlerTipGO.ActiveSelf);

        Hands.Press(settler.Entity);
        Hands.Press("FoundTownButton");
        // The settler's card has to give way to the hero's as the one card in the hand before the
        // town is looked at.
        Run.WaitUntil(() => Hand.cards is [{ cardData.card_type: CardType.Hero }]);

        AssertNear(Shortcuts.TownSquare, Run.Town.Position);
    }

    [Fact]
    public void However_many_cards_the_hand_holds_they_keep_their_spacing_and_a_long_fan_droops_half_as_much()
    {
        StartOnBareGround();
        var spacing = Hand.card_spacing;
        Hands.Press("BuildingCardsButton");
        // The droop is halved for a long fan, so the hand is filled well past seven cards.
        while (Hand.cards.Count < 9)
        {
            // A card dealt in a frame of its own has a name of its own.
            Hand.AddCard();
            Run.Step();
        }

        Run.Step(3);
        var fan = Hand.cards.Select(card => card.deck_position).ToList();

        Assert.True(fan.Count > 7);
        Assert.Equal(spacing, Hand.card_spacing);
        Assert.All(fan.Zip(fan.Skip(1)), pair => Assert.Equal(spacing, pair.Second.X - pair.First.X, 0.01f));
        // The droop grows with the square of a card's distance from the middle. With nine cards
        // the last has a = 9 - 1 - 4.5 = 3.5, so it hangs 12.25 times half the usual offset below
        // the line.
        var (a, drop) = (fan.Count - 1 - (fan.Count / 2f), Hand.card_offset_y / 2);
        Assert.Equal(-a * a * drop, fan[^1].Y, 0.01f);
    }

    [Fact]
    public void A_dragged_card_slows_the_game_draws_its_way_and_sends_the_unit()
    {
        StartOnBareGround();
        Hands.HoldCardOver(CardOf(Run.Hero), West);

        Assert.Equal(0.2f, Game.timeScaleTarget);
        AssertNear(West, MouseCircleFX.Instance.centerDest);
        Assert.NotEmpty(MouseLineFX.Instance.points);

        Hands.Up();
        Assert.Equal(1, Game.timeScaleTarget);
        Assert.Empty(MouseLineFX.Instance.points);
        // The order is given on release, so the hero gets time to walk there and need only come
        // within two units.
        Run.WaitUntil(() => Vector3.Distance(Run.Hero.Position, West) < 2, 15);
    }

    [Fact]
    public void The_pause_key_stops_a_game_that_a_played_card_has_set_going()
    {
        StartOnBareGround();
        // The first press pauses the game and the played card sets it going again. The second
        // press must therefore pause it, not undo a pause that no longer holds.
        Hands.Tap(Key.Space);
        Hands.PlayCard(CardOf(Run.Hero), West);
        Assert.Equal(1, Game.timeScaleTarget);

        Hands.Tap(Key.Space);
        Assert.Equal(0, Clock.Scale);
    }

    [Fact]
    public void A_card_held_still_or_dropped_with_the_right_button_is_not_played()
    {
        StartOnBareGround();
        Run.GiveGoods(100);
        DrawCard(BuildingType.House5);
        // The loop runs over a copy, since pressing and releasing cards may change the hand's own
        // list.
        foreach (var card in Hand.cards.ToList())
        {
            // The press is near the card's lower corner, where a card that lifts or grows when
            // touched would most easily slip away from the pointer.
            Hands.Down(card.card_transform.ScreenBounds.Min + new Vector2(30, 20));
            Run.Wait(1);
            Assert.True(card.drag && !card.isThisDragExitedCard, $"{card.cardData.id} slid out from under the pointer");
            Hands.Up();
            Run.Wait(0.5f);
        }

        Hands.Press("UnitCardsButton");
        Run.Wait(0.5f);
        Hands.HoldCardOver(CardOf(Run.Hero), West);
        // The right click comes while the card is still held, so the release that follows must
        // find nothing to play.
        Hands.RightClick();
        Hands.Up();
        Assert.NotEqual(ActionType.Move, Run.Hero.actionType);
        Assert.Equal(1, Game.timeScaleTarget);
    }

    [Fact]
    public void The_order_under_the_pointer_is_named_and_the_later_rule_wins()
    {
        StartOnBareGround();
        var tree = Plant("Tree1", West).Entity;
        var chest = Run.Spawn("Prefab/Chest/Lv0", new Vector3(44, 0, 8));
        Run.Wait(0.5f);
        Hands.HoldCardOver(CardOf(Run.Hero), East);

        // The town centre is both a warehouse and a shelter, and is entered at an edge far from its centre.
        (Vector3 Point, Entity? Target, string[] Labels)[] aims =
        [
            (West, tree, ["采集"]),
            (Shortcuts.TownSquare + new Vector3(-4.5f, 0, 4.5f), null, [""]),
            (Shortcuts.TownSquare, Run.Town.Entity, [Run.Hero.cardData.CanStation ? "避难" : "存储"]),
            (chest.Position, chest.Entity, ["攻击", "强制攻击"]),
            (East, null, [""]),
        ];
        // The same card stays held from one aim to the next, so an aim with no target also shows
        // that the previous target was dropped. Where two labels are listed, either is accepted.
        foreach (var (point, target, labels) in aims)
        {
            Hands.AimAt(point);
            Assert.Equal(target, Cursor.inputAction.actionTarget);
            Assert.Contains(PointerLabel, labels);
        }
    }

    [Fact]
    public void A_tab_shows_its_list_even_while_something_is_selected()
    {
        StartOnBareGround();
        // The second round shows that a selection made after using a tab takes the hand over again
        // and that the tab can win it back.
        for (var round = 0; round < 2; round++)
        {
            Hands.Click(Hands.ScreenPointOf(Run.Town.Position + new Vector3(0, 3, 0)));
            Assert.Same(Run.Town, Hud.showingInfoUnit);
            Assert.Equal(HandCardAreaState.Temp, Hand.handCardAreaState);

            Hands.Press("ProduceCardsButton");
            Assert.Null(Hud.showingInfoUnit);
            var offered = Hand.cards.Select(card => card.cardData.buildingType).ToList();
            Assert.Contains(BuildingType.WoodWorkshop, offered);
            // None of the cards from the other tabs may be left among those on offer.
            Assert.Empty(offered.Intersect([BuildingType.Warehouse, BuildingType.Farm, BuildingType.WoodTower]));
        }
    }

    [Fact]
    public void The_developer_deals_a_town_centre_or_every_building_each_second()
    {
        StartOnBareGround();
        var lines = new List<string>();
        Run.Logged += entry => lines.Add(entry.Text);
        var dealt = Hand.buildingHandCards.Count;
        // Building types without card data cannot be dealt, so a full round is as many cards as
        // there are types with data.
        var kinds = Enum.GetValues<BuildingType>().Count(kind => CardDataVesk.Get(kind) is not null);

        Hand.AddCard();
        Assert.Equal(BuildingType.TownCenter, Hand.buildingHandCards[^1]!.cardData.buildingType);
        Assert.Equal($"添加牌，手牌牌数：{Hand.currentHandCards.Count}", lines[^1]);

        Hand.StartRoutine(Hand.AutoAddCard());
        Run.Wait(1.5f);
        // In a second and a half the routine deals at once and again after one second, hence two
        // rounds on top of the single town centre.
        Assert.Equal(dealt + 1 + (2 * kinds), Hand.buildingHandCards.Count);
        Assert.Contains($"添加牌，现有牌数：{dealt + 1 + kinds}  手牌牌数：{Hand.currentHandCards.Count}", lines);
    }

    [Fact]
    public void Letting_go_of_a_card_under_an_award_choice_keeps_the_game_paused()
    {
        StartOnBareGround();
        Hands.HoldCardOver(CardOf(Run.Hero), West);
        Game.GetTreasure(AwardType.Lv1);
        // Letting go of a card normally sets the time scale back to 1, which here would start the
        // game behind the open award panel.
        Hands.Up();
        Run.Wait(0.5f);

        Assert.Equal(0, Clock.Scale);
    }
}
