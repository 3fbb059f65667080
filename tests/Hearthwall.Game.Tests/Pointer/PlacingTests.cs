/*
 * Follows a building from its card, or from a button, through the preview under the pointer to the
 * placed and paid building, and checks what a refusal or cancellation leaves behind.
 * StartWithGoods founds the town and fills its stock; a card is then held, released or cancelled,
 * and the result is read from the standing buildings, the cursor's state and the remaining goods.
 * The last tests buy land and check that price tags and the invasion marker stay clear of the
 * hand.
 */
namespace Hearthwall.Game.Tests.Pointer;

public sealed class PlacingTests : PointerTest
{
    /// <summary>
    /// The amount handed out by StartWithGoods. Tests subtract a price from it to see what was
    /// paid: a cost of 30 must leave 170, and 140 would mean paying twice.
    /// </summary>
    private const int Stock = 200;

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(false, 2)]
    public void A_house_is_turned_placed_and_paid_for_once(bool isPhone, int speedPresses)
    {
        StartWithGoods(isPhone);
        // Two presses lead from x1 over x1.5 to x0, so that case turns and places the house while
        // game time almost stands still.
        for (var i = 0; i < speedPresses; i++)
        {
            Hands.Press("SpeedButton");
        }

        var card = DrawCard(BuildingType.House5);
        Hands.HoldCardOver(card, West);
        // Taken before the R key turns the preview, to compare with the placed house.
        var facing = Cursor.buFun!.Entity.Forward;
        Assert.Equal(isPhone, Hud.BuildModeButtonGO.ActiveSelf);
        Hands.Tap(Key.R);
        Run.Wait(1.5f);
        Hands.Up();
        Run.WaitUntil(() => Standing(BuildingType.House5).Count > 0, 1);

        var house = Assert.Single(Standing(BuildingType.House5));
        AssertNear(West, house.Position);
        // A dot product of zero between unit vectors means a quarter turn, to either side; 0.05
        // allows about three degrees of error.
        Assert.Equal(0, Vector3.Dot(facing, house.Entity.Forward), 0.05f);
        Assert.All(card.cardData.price, cost => Assert.Equal(Stock - cost.num, Game.GetRes(cost.resType)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_preview_started_by_a_button_is_placed_by_a_click_on_the_world(bool isPhone)
    {
        StartWithGoods(isPhone);
        // A button put together by hand starts the preview by a press, so no card of the hand is
        // being dragged when the world is clicked.
        var button = Entity.Create("HouseButton", Hud.levelMainGO);
        button.Add<Frame>().Size = new Vector2(80);
        button.Add<Button>();
        button.Add(new BuildingCard { type = BuildingType.House5 });
        Run.Step(2);
        Hands.Press(button);
        Run.WaitUntil(() => Cursor.isPreviewing, 1);

        // The building stands FingerClearance away from the ground pointed at, so aiming at West
        // minus that offset puts it on West.
        Hands.Click(Hands.ScreenPointOf(West - CursorManager.FingerClearance));
        Run.Wait(0.3f);

        AssertNear(West, Assert.Single(Standing(BuildingType.House5)).Position);
        Assert.All(
            CardDataVesk.Get(BuildingType.House5)!.price,
            cost => Assert.Equal(Stock - cost.num, Game.GetRes(cost.resType)));
    }

    [Fact]
    public void A_preview_goes_with_its_card_when_the_hand_changes_under_it()
    {
        StartWithGoods();
        Hands.HoldCardOver(DrawCard(BuildingType.House5), West);
        Assert.True(Cursor.isPreviewing);

        // Switches the list while the pointer still holds the card, so the preview loses its card
        // without any release.
        Hud.SetHandCardList((int)HandCardAreaState.MilitaryBuilding);
        Run.Step(3);

        Assert.False(Cursor.isPreviewing);
    }

    [Theory]
    [InlineData("on the town")]
    [InlineData("off the land")]
    [InlineData("near an enemy")]
    [InlineData("right button")]
    [InlineData("back on the card")]
    [InlineData("spent meanwhile")]
    public void A_refused_or_cancelled_house_leaves_nothing_and_costs_nothing(string how)
    {
        StartWithGoods();
        var card = DrawCard(BuildingType.House5);
        // The first two cases are refused for their place. The others begin on good ground at West
        // and are spoilt or cancelled below.
        Hands.HoldCardOver(card, how switch
        {
            "on the town" => Shortcuts.TownSquare,
            "off the land" => new Vector3(15, 0, 54),
            _ => West,
        });
        // Without a preview here, the release would leave nothing behind in any case and the test
        // would prove nothing.
        Assert.True(Cursor.isPreviewing);
        switch (how)
        {
            case "near an enemy":
                Enemy(EnemyType.Slime, West + new Vector3(0, 0, 6));
                // The label shows that the refusal has taken hold; releasing before it appears
                // could still place the house.
                Run.WaitUntil(() => PointerLabel == "附近有敌人，无法建造", 1);
                break;
            case "right button":
                Hands.RightClick();
                break;
            case "back on the card":
                Hands.MoveTo(CenterOf(card));
                break;
            case "spent meanwhile":
                // Fiber runs out after the card was picked up, so the price has to be checked
                // again at the release.
                Game.SetRes(ResType.Fiber, 0);
                break;
        }

        Hands.Up();
        Run.Wait(0.6f);

        AssertNoPreviewLeft();
        // Wood is compared because one case empties Fiber itself. A payment taken in part before
        // the refusal would show here.
        Assert.Equal(Stock, Game.GetRes(ResType.Wood));
    }

    [Fact]
    public void A_preview_only_tints_the_trees_under_it_and_the_placed_building_clears_them()
    {
        StartWithGoods();
        var tree = Plant("Tree1", West);
        var bark = tree.Entity.GetInChildren<Renderer>()[0];
        // Kept by reference: the tree must get back this very material, not one that looks like
        // it.
        var own = bark.Material;
        Hands.HoldCardOver(WarehouseCard(), West);
        Assert.Same(SceneController.Instance.illegalRedMaterial, bark.Material);

        // The right click cancels while the left button is still down from holding the card, so
        // the release after it must not place anything.
        Hands.RightClick();
        Hands.Up();
        Assert.True(tree.Exists());
        Assert.Same(own, bark.Material);

        Hands.PlayCard(WarehouseCard(), West);
        Run.Wait(0.5f);
        Assert.False(tree.Exists());
        Assert.Single(Standing(BuildingType.Warehouse));
    }

    [Fact]
    public void An_unaffordable_card_is_covered_and_cannot_be_picked_up()
    {
        StartOnBareGround();
        var card = DrawCard(BuildingType.House5);
        // The town was given no goods, so the press must bring up the tip and leave the card
        // undragged.
        Hands.Down(CenterOf(card));

        Assert.True(card.cover.ActiveSelf);
        Assert.False(card.drag);
        Assert.True(TipManager.Instance.tips[(int)TipType.NoMoney]!.ActiveSelf);
    }

    [Fact]
    public void A_card_let_go_before_its_building_arrives_leaves_no_preview_behind()
    {
        StartWithGoods();
        Hands.Down(CenterOf(DrawCard(BuildingType.House5)));
        InputQueue.Post(new InputEvent.MouseMoved(Hands.ScreenPointOf(West)));
        // A single step is enough to ask for the preview but not for it to arrive, which is the
        // gap this test needs.
        Run.Step();
        Assert.True(Cursor.isWaitingPreviewingBuilding);
        Hands.Up();

        // A different building arrives while the cursor's request was still open at the release.
        // It must not be taken for the preview and moved or removed.
        var tower = Run.Raise(BuildingType.WoodTower, East);
        Run.Wait(0.5f);

        AssertNoPreviewLeft();
        AssertNear(East, tower.Position);
    }

    [Fact]
    public void Wood_walls_snap_into_a_chain()
    {
        StartWithGoods();
        var card = DrawCard(BuildingType.WoodWall);
        Hands.PlayCard(card, West);
        Run.Wait(0.6f);
        var first = Assert.Single(Standing(BuildingType.WoodWall)).thisBuFun!;
        // A point beside the first wall that accepts another wood wall.
        var joint = first.thisAffiliatedPos.First(point => point.buildingType == BuildingType.WoodWall);

        // Off the joint by 0.7 on both axes, about 0.99 in all. Ending within 0.01 of the joint
        // therefore proves a snap and not a lucky aim.
        Hands.PlayCard(card, joint.Position + new Vector3(0.7f, 0, 0.7f));
        Run.Wait(0.6f);

        AssertNear(joint.Position, Assert.Single(first.Neighbors).Position, 0.01f);
        Assert.True(joint.isOccupied);
    }

    [Fact]
    public void Bought_land_moves_the_offers_to_the_new_frontier()
    {
        StartWithGoods();
        Hands.Press("BuyLandButton");
        Run.Wait(1);
        // The four neighbours of a chunk centred on (25, 0, 25), 50 units away along each axis.
        Assert.Equal(
            [new(25, 0, 75), new(75, 0, 25), new(25, 0, -25), new Vector3(-25, 0, 25)],
            Hud.chunkCanvas.Select(offer => offer.Position));

        Hands.Press("BuyChunkButton");

        Assert.Equal(2, WorldGenerator.Instance.genedPos.Count);
        // The bought chunk takes its own offer away and opens three new sides: 4 - 1 + 3 = 6.
        Assert.Equal(6, Hud.ScreenCenter.Children.Count);
        Hands.Press("BuyLandButton");
        Assert.Empty(Hud.ScreenCenter.Children);
    }

    /// <summary>A price tag whose chunk lies under a card of the hand or under its tabs moves clear of them.</summary>
    [Theory]
    [InlineData("Card")]
    [InlineData("HandTabs")]
    public void A_price_tag_over_a_control_moves_clear_of_it_and_can_be_pressed(string control)
    {
        StartWithGoods();
        Hands.Press("BuyLandButton");
        Run.Wait(1);
        var under = control == "Card" ? CardOf(Run.Hero).card_transform : Hands.FindWidget(control)!.Require<Frame>();
        var offer = Hud.chunkCanvas[3].Require<ChunkCanvasController>();
        // The view is moved rather than the tag, so the chunk itself lies behind the control and
        // the tag has to give way.
        BringUnder(offer.Position, under.ScreenCenter);
        Run.Step(3);

        var tag = offer.newPart!.Require<Frame>();
        // An empty intersection means that the two rectangles share no area.
        Assert.True(tag.ScreenBounds.Within(under.ScreenBounds).IsEmpty, $"{tag.ScreenBounds} lies over {under.ScreenBounds}");
        Assert.True(Hands.IsReachable(tag.Entity));
        Hands.Press(tag.Entity);
        Assert.Equal(2, WorldGenerator.Instance.genedPos.Count);
    }

    [Fact]
    public void The_words_of_the_invasion_marker_rise_above_a_card_that_would_hide_them()
    {
        StartOnBareGround();
        (Game.invadeTimeLimit, Game.invadeTimer) = (120, 100);
        Run.WaitUntil(() => NextInvadeTip.Instance.Exists(), 2);
        var marker = NextInvadeTip.Instance!;
        // The marker has two text objects; the one in use is the one that must stay readable.
        var caption = marker.textGO.ActiveSelf ? marker.textGO : marker.textGO2;
        var card = CardOf(Run.Hero).card_transform;
        BringUnder(caption.Position, card.ScreenCenter);
        Run.Step(3);

        var words = caption.FindChild("Plate")!.Require<Frame>().ScreenBounds;
        // Screen Y grows upwards, so the lowest edge of the words has to reach at least the top
        // edge of the card.
        Assert.True(words.Min.Y >= card.ScreenBounds.Max.Y, $"{words} is not above {card.ScreenBounds}");
    }

    private static void AssertNoPreviewLeft()
    {
        // Searches the whole scene tree instead of the standing buildings, so a preview that was
        // never placed is found too.
        var buildings = Stage.Roots.SelectMany(root => root.GetInChildren<BuildingFunction>());
        Assert.DoesNotContain(buildings, building => building.buildingType == BuildingType.House5);
        Assert.Equal(CursorState.Idle, Cursor.cursorState);
        Assert.False(Cursor.isWaitingPreviewingBuilding);
    }

    /// <summary>The warehouse is a civil building that the first difficulty leaves out of the production list.</summary>
    private HandCard WarehouseCard()
    {
        // The list is set directly because DrawCard would press the production tab for a building
        // that is not military, and the warehouse is missing there.
        Hud.SetHandCardList((int)HandCardAreaState.Building);
        Run.Wait(0.6f);
        return ShownCard(BuildingType.Warehouse);
    }

    private void StartWithGoods(bool isPhone = false)
    {
        StartOnBareGround(isPhone);
        Run.GiveGoods(Stock);
    }
}
