/*
 * Buys units, upgrades and wave changes through the panels and compares the goods, levels and
 * units before and after. OpenRow does the common part: it selects a unit, opens its upgrade panel
 * on the right tab and returns the row whose button is then pressed. The remaining tests cover the
 * wave buttons, the doubled reward and the award roll. Goods have to be given before a purchase,
 * since a bare town cannot be relied on to afford one.
 */
namespace Hearthwall.Game.Tests.Pointer;

public sealed class PurchaseTests : PointerTest
{
    /// <summary>
    /// Counted anew at each read, so a value to compare with later has to be stored first.
    /// </summary>
    private int Workers => Run.Units.Count(unit => unit.unitType == CardType.Worker);

    [Fact]
    public void A_long_press_keeps_buying_until_it_is_let_go()
    {
        StartOnBareGround();
        Run.GiveGoods(500);
        Hands.Down(OpenRow(Run.Town, UpgradeType.BuyWorker).buyButton.Frame.ScreenCenter);
        // Still too short for a long press, so nothing may be bought yet.
        Run.Wait(0.4f);
        Assert.Equal(0, Workers);

        // The button has now been down for 0.85 seconds, and the repeat has bought three.
        Run.Wait(0.45f);
        Assert.Equal(3, Workers);

        // Leaving the button before the release keeps the release from counting as a click on it.
        Hands.MoveTo(Vector2.One);
        Hands.Up();
        var bought = Workers;
        Run.Wait(1);
        Assert.Equal(bought, Workers);
    }

    [Fact]
    public void The_town_centre_offers_a_worker_until_the_last_one_is_bought()
    {
        StartOnBareGround();
        Run.GiveGoods(100000);
        var offer = UpgradeData.Get(UpgradeType.BuyWorker)!;
        var town = Run.Town.thisBuFun!;

        // Every worker on offer but the last has been bought.
        Run.Town.SetUpgradeLevel(UpgradeType.BuyWorker, offer.prices.Count - 1, isAdmin: true);
        // The level is also the index of the next price. With 5 prices it would now be 4, the last
        // one, and the purchase makes it 5, past the end.
        Run.WaitUntil(() => town.isBuyWorkerReady);
        Hands.Press(OpenRow(Run.Town, UpgradeType.BuyWorker).buyButton.Entity);
        Hands.Press("CloseUpgradePanelButton");

        Assert.Equal(offer.prices.Count, Run.Town.GetUpgradeLevel(UpgradeType.BuyWorker));
        // Waits two seconds beyond the cooldown, so an offer that wrongly came back would have had
        // time to show.
        Assert.False(Run.TryWaitUntil(() => town.isBuyWorkerReady, offer.upgradeCD + 2));
    }

    [Fact]
    public void A_level_below_zero_is_priced_as_the_first()
    {
        StartOnBareGround();
        Run.Town.SetUpgradeLevel(UpgradeType.BuyWorker, -1, isAdmin: true);
        var row = OpenRow(Run.Town, UpgradeType.BuyWorker);

        // A level of -1 is no valid index into the prices, so the row must fall back to entry 0
        // and the purchase must still work.
        Assert.Equal(UpgradeData.Get(UpgradeType.BuyWorker)!.prices[0].priceData, row.price);
        Hands.Press(row.buyButton.Entity);
        Assert.Equal(1, Workers);
    }

    [Fact]
    public void An_unaffordable_row_orders_its_price_once_and_sells_when_the_goods_are_in()
    {
        StartOnBareGround();
        var row = OpenRow(Run.Raise(BuildingType.Barracks, West), UpgradeType.BuyWarrior);
        // ToList fixes the expected totals now. Left lazy, the query would read the mission
        // numbers after the presses and add the price once more.
        var ordered = row.price.Select(cost => Game.resMissionNum[cost.resType] + cost.num).ToList();
        Assert.True(row.AddMissionGO.ActiveSelf);

        Hands.Press(row.buyButton2.Entity);
        Hands.Press(row.buyButton2.Entity);
        Assert.Equal(ordered, row.price.Select(cost => Game.resMissionNum[cost.resType]));

        Run.GiveGoods(100);
        // Gives the row a frame to notice the new goods before its buy button is pressed.
        Run.Step();
        Hands.Press(row.buyButton.Entity);
        Assert.Single(Run.Units, unit => unit.isGroup);
    }

    [Fact]
    public void A_squad_buys_one_row_for_all_its_members()
    {
        StartOnBareGround();
        Run.GiveGoods(500);
        Run.Grant(Run.Raise(BuildingType.Barracks, West), UpgradeType.BuyWarrior);
        var squad = Run.Units.Single(unit => unit.isGroup);
        var row = OpenRow(squad, UpgradeType.ConvertToManAtArms);
        var each = UpgradeData.Get(UpgradeType.ConvertToManAtArms)!.prices[0].priceData;
        // The x2 in the title is the number of members, and the price is multiplied by it below.
        Assert.EndsWith("<size=50>x2", row.title.Text);

        Hands.Press(row.buyButton.Entity);

        Assert.Equal([SoldierType.ManAtArms, SoldierType.ManAtArms], squad.card.groupUnits.Select(unit => unit.soldierType));
        // One press pays for both members: a cost of 20 each would leave 460 of 500.
        Assert.All(each, cost => Assert.Equal(500 - (2 * cost.num), Game.GetRes(cost.resType)));
    }

    [Fact]
    public void The_wave_is_delayed_for_a_price_and_calling_it_pays_once_however_often_it_is_pressed()
    {
        StartTown();
        Run.GiveGoods(500);
        Game.invadeWaveCnt = 2;
        Hands.Press("InvadeButton");
        var peace = Game.invadeResTime;
        Hands.Press("DelayWaveButton");
        Assert.Equal(peace + 120, Game.invadeResTime, 0.01f);
        Assert.True(Game.GetRes(ResType.Wood) < 500);

        // The promised glory is read before the call, as the slot may change once the wave starts.
        var offered = int.Parse(Hud.InvadeWaveSlotRoot.Children[1].Require<InvadeWaveSlot>().invadeCostNum!.Text);
        Hands.Press("CallWaveButton");
        Hands.Press("CallWaveButton");
        Run.WaitUntil(() => Game.isInvading, 1);
        // Leaves time for a second payment to arrive; it would make the glory twice the offer.
        Run.Wait(0.4f);

        Assert.True(offered > 0);
        Assert.Equal(offered, Game.GetRes(ResType.Glory));
    }

    [Fact]
    public void Doubled_glory_is_saved_before_the_player_leaves()
    {
        StartOnBareGround();
        Game.AddRes(ResType.Glory, 80);
        Game.LevelEnd(false, 0);
        Hands.Press("DoubleRewardButton");

        // Nothing is saved by hand before the restart, so 160, twice the 80 earned, can come only
        // from what the button stored.
        Run.Restart();
        Run.ReachLobby();

        Assert.Equal(160, Game.GetRes(ResType.GloryOutside));
    }

    [Fact]
    public void A_roll_offers_three_different_awards_whose_prerequisites_are_met()
    {
        Run.EnterLevel();
        // One draw could be right by luck; 200 give a repeated or locked award many chances to
        // appear.
        for (var roll = 0; roll < 200; roll++)
        {
            var awards = AwardRoll.Draw(AwardType.Lv3, 3);
            Assert.Equal(3, awards.Distinct().Count());
            Assert.All(awards, award => Assert.True(award is not null && Game.IsUpgradePrerequisiteOK(award.upgradeType)));
        }
    }

    /// <summary>Opens a unit's upgrade panel on the tab that holds an upgrade, and gives that row.</summary>
    private UpgradeSlot OpenRow(UnitController unit, UpgradeType upgrade)
    {
        Hud.SetUnitInfoActive(true, unit);
        Hands.Press("UpgradeButton");
        // The tab buttons run parallel to labelsNow, so the position of the upgrade's label there
        // picks the button.
        Hands.Press(Hud.UpgradeLabelGO[Hud.labelsNow.IndexOf(UpgradeData.Get(upgrade)!.upgradeLabelType)]);
        return Hands.FindWidget($"Upgrade {upgrade}")!.Require<UpgradeSlot>();
    }
}
