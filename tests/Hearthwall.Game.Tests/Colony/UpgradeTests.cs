/*
 * Checks how upgrade levels are stored and read for single units, for the whole town and for
 * squads. SetUpgradeLevel changes a level under its rules, GetUpgradeLevel reads what applies to a
 * unit, and IsUpgradePrerequisiteOK decides whether a row is open.
 */
namespace Hearthwall.Game.Tests.Colony;

public sealed class UpgradeTests : ColonyTest
{
    [Fact]
    public void A_level_rises_one_step_at_a_time_and_a_level_wide_one_counts_for_every_unit()
    {
        var tower = Run.Raise(BuildingType.WoodTower, At(40, 40));
        var other = Run.Raise(BuildingType.WoodTower, At(10, 40));
        var worker = Worker(At(20, 12));

        // A jump from 0 to 2 is refused and leaves 0; the same jump goes through below with
        // isAdmin.
        tower.SetUpgradeLevel(UpgradeType.Arrowslits, 2);
        Assert.Equal(0, tower.GetUpgradeLevel(UpgradeType.Arrowslits));
        tower.SetUpgradeLevel(UpgradeType.Arrowslits, 2, isAdmin: true);
        Assert.Equal(2, tower.GetUpgradeLevel(UpgradeType.Arrowslits));
        // Even with isAdmin, an upgrade for towers reads back as 0 on a worker.
        worker.SetUpgradeLevel(UpgradeType.Arrowslits, 1, isAdmin: true);
        Assert.Equal(0, worker.GetUpgradeLevel(UpgradeType.Arrowslits));

        // Set on one tower, this upgrade reads as 1 on the other tower and the worker as well.
        tower.SetUpgradeLevel(UpgradeType.WoodTowerAddDef1, 1);

        Assert.Equal(
            [1, 1, 1],
            new[] { tower, other, worker }.Select(unit => unit.GetUpgradeLevel(UpgradeType.WoodTowerAddDef1)));
    }

    [Fact]
    public void A_trade_goes_back_to_level_zero_after_each_sale_and_pays_out_each_time()
    {
        var market = Run.Raise(BuildingType.Market, At(40, 10));
        var coins = Game.GetRes(ResType.GoldCoin);
        var gain = UpgradeData.Get(UpgradeType.SellFood)!.resNum;

        foreach (var sale in (int[])[1, 2])
        {
            // The clock has to move between the sales, or the second purchase time would equal the
            // first and prove nothing.
            Run.Wait(1);
            market.SetUpgradeLevel(UpgradeType.SellFood, 1);

            Assert.Equal(0, market.GetUpgradeLevel(UpgradeType.SellFood));
            Assert.Equal(Clock.Now, market.GetUpgradeBuyTime(UpgradeType.SellFood));
            // Counts from the balance before both sales: one gain after the first, two after the
            // second.
            Assert.Equal(coins + (sale * gain), Game.GetRes(ResType.GoldCoin));
        }
    }

    [Fact]
    public void A_squad_row_is_open_when_any_member_meets_it_and_a_fallen_squad_holds_nothing()
    {
        var squad = Recruit(UpgradeType.BuySlinger);
        Run.Grant(squad, UpgradeType.ConvertToArcher);
        var (first, second) = (squad.card.groupUnits[0], squad.card.groupUnits[1]);
        var needsGold = new UpgradeData { prerequisiteUpgrades = [UpgradeType.GoldEquipment] };

        // Gold given to one member also fills in iron and steel at level 1, while the first
        // soldier gets nothing.
        second.SetFreeEquipment(EquipmentType.Gold);

        Assert.Equal(
            [1, 1, 1],
            new[] { UpgradeType.IronEquipment, UpgradeType.SteelEquipment, UpgradeType.GoldEquipment }
                .Select(grade => second.thisUpgrades[grade]));
        Assert.Equal("ArcherGold", second.cardData.id);
        Assert.False(Game.IsUpgradePrerequisiteOK(first, needsGold));
        // The squad passes although its first member fails, because one qualifying member is
        // enough.
        Assert.True(Game.IsUpgradePrerequisiteOK(squad, needsGold));

        squad.GetKill();
        Run.Step(3);
        // With the members dead, the squad must stop answering for the gold that one of them held.
        Assert.Equal(0, squad.GetUpgradeLevel(UpgradeType.GoldEquipment));
        Assert.False(Game.IsUpgradePrerequisiteOK(squad, needsGold));
    }
}
