/*
 * Follows workers and the hero through the town's whole round of work: finding a job, gathering or
 * producing, carrying goods home, sleeping when there is nothing to do and waking when something
 * changes. Each test sets up stock, reserve, buildings and resource points, then lets Run advance
 * until a result shows in the stock or in a worker's state. Game.sleepingWorkers holds the idle
 * ones, so a test that needs a worker to wake first checks that it is listed there. Alarms and
 * population are covered too, since both interrupt or limit the work.
 */
namespace Hearthwall.Game.Tests.Colony;

public sealed class WorkTests : ColonyTest
{
    [Fact]
    public void An_idle_worker_finds_a_new_tree_and_delivers_full_bags()
    {
        var worker = Worker(At(25, 15));
        Assert.Contains(worker, Game.sleepingWorkers);

        // Planted only after the worker sleeps, so it has to be woken by the new tree.
        var tree = Plant("Tree1", At(38, 12));
        Run.WaitUntil(() => Game.GetRes(ResType.Wood) > 0, 30);
        // The first bag holds five, and what the tree has lost must equal what the stock has
        // gained.
        Assert.Equal((5, 5), (Game.GetRes(ResType.Wood), tree.collectedCnt));

        Game.globalUpgrades[UpgradeType.WorkerBagBigger] = 1;
        Run.WaitUntil(() => Game.GetRes(ResType.Wood) > 5, 30);
        // One level of the bigger bag brings ten in the next delivery: 5 + 10 = 15.
        Assert.Equal(15, Game.GetRes(ResType.Wood));
    }

    [Fact]
    public void A_revived_hero_goes_to_work_though_nothing_else_stirs_in_the_town()
    {
        var tree = Plant("Tree1", At(38, 12));
        // With no other worker in the town, only the revival itself can set him to work on the
        // tree.
        Run.Hero.GetKill();

        Run.WaitUntil(() => tree.collectedCnt > 0, 40);
    }

    [Fact]
    public void Gatherers_prefer_an_empty_point_to_a_nearer_one_that_is_taken()
    {
        var near = Plant("Tree1", At(38, 12));
        // About 41 away from the first worker, against 4 for the near tree, so only its being
        // empty can make it the better choice.
        var far = Plant("Tree1", At(8, 44));
        UnitController[] workers = [Worker(At(34, 12)), Worker(At(35, 10))];

        Run.WaitUntil(() => workers.All(worker => worker.actionType == ActionType.Collect));
        Assert.Equal((1, 1), (near.collectorNum, far.collectorNum));
    }

    [Fact]
    public void A_rock_runs_out_for_good_and_its_last_stones_are_brought_home()
    {
        var rock = Plant("RockSmall1", At(38, 12));
        // Leaves three stones, fewer than a full bag, so the worker must go home with a part load
        // when the rock is gone.
        rock.collectedCnt = rock.maxStorage - 3;
        Worker(At(34, 12));

        Run.WaitUntil(() => Game.GetRes(ResType.Stone) == 3, 30);
        Assert.False(rock.Exists());
    }

    [Fact]
    public void A_felled_tree_grows_back_once_its_spot_is_free_and_wakes_the_workers()
    {
        var tree = Plant("Tree1", At(38, 12));
        tree.data.renewTime = 2;
        tree.collectedCnt = tree.maxStorage;
        // Makes the tree notice that its store is used up and start its wait, now two seconds
        // long.
        tree.CheckStorage();
        var loiterer = Worker(tree.Position);

        // Far longer than the two-second wait, so what still holds the tree back is the worker
        // standing on its spot.
        Run.Wait(10);
        Assert.True(tree.isSleeping);

        Command(loiterer, ActionType.Move, At(25, 12));
        Run.WaitUntil(() => !tree.isSleeping);
        // One second is short on purpose: the worker must be woken by the tree's return.
        Run.WaitUntil(() => loiterer.actionType == ActionType.Collect, 1);
    }

    [Fact]
    public void With_no_warehouse_in_range_a_worker_keeps_its_bag_until_one_is_built()
    {
        // Takes away only the storage part of the town centre, so the building stands but accepts
        // no goods.
        Run.Town.Entity.Require<Warehouse>().Destroy();
        Plant("Tree1", At(38, 12));
        var worker = Worker(At(34, 12));

        Run.WaitUntil(() => worker.thisCollector!.bagItemNum == 5, 20);
        // The full bag must not keep the worker busy: without a place to deliver, it goes to sleep
        // still carrying it.
        Run.Wait(2);
        Assert.Contains(worker, Game.sleepingWorkers);

        Run.Raise(BuildingType.Warehouse, At(42, 25));
        Run.WaitUntil(() => Game.GetRes(ResType.Wood) == 5);
    }

    [Fact]
    public void What_does_not_fit_into_storage_is_lost()
    {
        // Leaves room for exactly three units, so a bag of five puts in three and loses two, and
        // the bag still ends up empty.
        Game.SetRes(ResType.StorageCapacity, Game.resStorageSum + 3);
        Plant("Tree1", At(38, 12));
        var worker = Worker(At(34, 12));

        Run.WaitUntil(() => Game.GetRes(ResType.Wood) > 0, 30);

        Assert.Equal((3, 0), (Game.GetRes(ResType.Wood), worker.thisCollector!.bagItemNum));
    }

    [Fact]
    public void The_collect_circle_closes_and_reopens_only_the_points_under_it()
    {
        var under = Plant("Tree1", At(33, 20));
        var aside = Plant("Tree1", At(10, 35));
        Hud.OnExpandCollectButtonClick();
        // Switches the circle to closing points, so the click takes out the tree under it and
        // leaves the other open.
        Hud.OnCancelCollectButtonClick();
        Hands.AimAt(under.Position);
        Hands.Click(Hands.ScreenPointOf(under.Position));
        Assert.Equal([aside], Game.resPointsToCollect);

        Hud.OnCollectButtonClick();
        Run.Wait(0.5f);
        Hands.Click(Hands.ScreenPointOf(under.Position));
        // The reopened point goes to the end of the list, so the order is part of what is checked.
        Assert.Equal([aside, under], Game.resPointsToCollect);
        Assert.NotNull(under.Get<Outline>());

        Hands.RightClick();
        // A right click ends the tool and must remove the circle itself.
        Assert.Null(CollectCircleDetector.Instance);
    }

    [Fact]
    public void A_workshop_turns_only_the_stock_above_the_reserve_into_goods()
    {
        Run.Raise(BuildingType.WoodWorkshop, At(38, 15));
        // Seven above the reserve at two wood a plank gives three planks and leaves one over,
        // since a single wood is not enough for another.
        Game.AddRes(ResType.Wood, Game.resMinNum[ResType.Wood] + 7);
        var worker = Worker(At(30, 12));

        Run.WaitUntil(() => worker.isWorking);
        Run.WaitUntil(() => Game.GetRes(ResType.Plank) > 0, 20);

        Assert.Equal((3, Game.resMinNum[ResType.Wood] + 1), (Game.GetRes(ResType.Plank), Game.GetRes(ResType.Wood)));
        // The worker must have its full size again once it has finished in the workshop.
        Assert.Equal(Vector3.One, worker.Entity.LocalScale);
    }

    [Fact]
    public void A_workshop_fills_a_big_bag_in_whole_runs_up_to_ten_at_the_speed_of_its_own_upgrades()
    {
        var farm = Run.Raise(BuildingType.Farm, At(40, 12));
        Run.Grant(farm, UpgradeType.PlantCorn);
        Run.Grant(farm, UpgradeType.ProduceSpeed);
        Run.Grant(farm, UpgradeType.ProduceSpeed);
        // Level 2 would hold more than ten, so it is the limit on production that has to stop the
        // work there.
        Game.globalUpgrades[UpgradeType.WorkerBagBigger] = 2;
        var worker = Worker(At(30, 12));

        Run.WaitUntil(() => worker.isWorking, 20);
        var start = Clock.Now;
        Run.WaitUntil(() => !worker.isWorking, 20);

        // Runs of 5 food at twice the speed: two of them, since a third would pass 10.
        Assert.Equal(10, worker.thisCollector!.bagItemNum);
        // Two runs in about three seconds, or 1.5 seconds each; an unimproved farm would take
        // twice as long and miss the range.
        Assert.InRange(Clock.Now - start, 2.9f, 3.3f);
    }

    [Fact]
    public void A_worker_called_away_from_its_workshop_stops_producing_at_once()
    {
        Run.Raise(BuildingType.WoodWorkshop, At(40, 12));
        // With no reserve all the wood is open to use, so only the order can be what keeps it
        // untouched.
        Game.resMinNum[ResType.Wood] = 0;
        Game.AddRes(ResType.Wood, 100);
        var worker = Worker(At(30, 12));
        Run.WaitUntil(() => worker.isWorking, 20);

        Command(worker, ActionType.Move, At(10, 40));
        Run.Step();
        // Long enough for a run to have finished if it had gone on in the worker's absence.
        Run.Wait(8);

        // All 100 wood is still there and the bag is empty, so the broken-off run neither cost nor
        // made anything.
        Assert.Equal((100, 0), (Game.GetRes(ResType.Wood), worker.thisCollector!.bagItemNum));
        Assert.Empty(Game.worksites[0].thisCanvasCon!.group.Children);
    }

    [Fact]
    public void A_blow_at_an_ore_takes_the_rock_upgrades_of_the_town_and_of_the_lobby()
    {
        var ore = Plant("GoldOre1", At(38, 12));
        Game.globalUpgrades[UpgradeType.CollectSpeedRock] = 1;
        Game.permanentUpgradeSaver!.thisUpgrades[UpgradeType.CollectStoneMineSpeed100Permanent] = 2;
        Worker(At(34, 12));

        // Stops at the first frame with a yield, so the count read below is that of a single blow.
        Run.WaitUntil(() => ore.collectedCnt > 0, 20);

        // One town level and two lobby levels together make the blow worth 4, so both sources must
        // have been added in.
        Assert.Equal(4, ore.collectedCnt);
    }

    [Fact]
    public void A_point_orders_a_hundred_more_until_fifty_are_ordered_and_a_cancel_stops_at_zero()
    {
        var tree = Plant("Tree1", At(38, 12));
        var orders = Game.resMissionNum;
        (bool Collect, bool Cancel) Buttons() =>
            (Hud.ResPointInfoCollectButton!.Entity.ActiveSelf, Hud.ResPointInfoCancelCollectButton!.Entity.ActiveSelf);

        // One below fifty, the last value at which the panel still offers to order more.
        orders[ResType.Wood] = 49;
        Hud.SetResPointInfoActive(true, tree);
        Assert.Equal((true, false), Buttons());

        Hud.CollectRes();
        Assert.Equal((149, (false, true)), (orders[ResType.Wood], Buttons()));

        // Less than the hundred a cancel takes off, so plain subtraction would give -40; the order
        // must stop at 0.
        orders[ResType.Wood] = 60;
        Hud.CancelCollectRes();
        Assert.Equal((0, (true, false)), (orders[ResType.Wood], Buttons()));
    }

    [Fact]
    public void A_worker_walks_past_a_bare_field_to_the_planted_one()
    {
        // Only 7 from the worker, while the planted field is 21 away, so choosing by distance
        // alone would send it here.
        Run.Raise(BuildingType.Farm, At(12, 12));
        var planted = Run.Raise(BuildingType.Farm, At(40, 12));
        var worker = Worker(At(19, 12));
        Run.Grant(planted, UpgradeType.PlantCorn);

        Run.WaitUntil(() => worker.isWorking, 20);

        Assert.Same(planted.thisBuFun, worker.thisCollector!.targetWorksite);
    }

    [Fact]
    public void Workers_sleep_while_the_only_workshop_is_out_of_range_and_wake_for_a_nearer_one()
    {
        // About 400 from the workers, far beyond their working range.
        Run.Raise(BuildingType.WoodWorkshop, At(425, 25));
        Game.AddRes(ResType.Wood, Game.resMinNum[ResType.Wood] + 10);
        UnitController[] workers = [Worker(At(20, 12)), Worker(At(30, 12))];
        Run.Wait(3);
        // The job is still listed though nobody can reach it, which shows that the workers sleep
        // because of the distance and not for want of a job.
        Assert.Contains(new JobPack(JobType.Produce, ResType.Plank), Game.allJobs);
        Assert.All(workers, worker => Assert.Contains(worker, Game.sleepingWorkers));

        Run.Raise(BuildingType.WoodWorkshop, At(38, 15));

        Run.WaitUntil(() => Game.GetRes(ResType.Plank) > 0, 30);
    }

    [Fact]
    public void Two_workers_cannot_both_use_the_stock_that_is_enough_for_one()
    {
        Run.Raise(BuildingType.WoodWorkshop, At(15, 12));
        Run.Raise(BuildingType.WoodWorkshop, At(35, 12));
        UnitController[] workers = [Worker(At(20, 12)), Worker(At(30, 12))];
        Game.resMinNum[ResType.Wood] = 0;
        // Exactly the wood for one plank, while two workers are free to start.
        Game.AddRes(ResType.Wood, 2);

        Run.WaitUntil(() => workers.All(worker => worker.isWorking));
        // Both workers are at work by now, and the wait is long enough for both runs to end; the
        // stock must still yield just one plank.
        Run.Wait(15);

        Assert.Equal(1, Game.GetRes(ResType.Plank));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fallen_workshop_makes_nothing_and_its_worker_finds_other_work(bool isInsideAlready)
    {
        var workshop = Run.Raise(BuildingType.WoodWorkshop, At(40, 12));
        Game.AddRes(ResType.Wood, 100);
        var worker = Worker(At(15, 12));
        // Catches the worker either already producing or still on its way, so the building falls
        // at both stages.
        Run.WaitUntil(() => isInsideAlready ? worker.isWorking : worker.actionType == ActionType.Produce);

        workshop.GetKill();
        // Gives other work only after the fall, so food in the stock proves that the worker let go
        // of the workshop.
        Plant("Bush1", At(12, 20));

        Run.WaitUntil(() => Game.GetRes(ResType.Food) > 0, 40);
        Assert.Equal((100, 0), (Game.GetRes(ResType.Wood), Game.GetRes(ResType.Plank)));
    }

    /// <summary>
    /// The target starts at 30: a mission of 50 lifts it to 50, one of 20 leaves it alone, and a
    /// step of -10 is held at 0.
    /// </summary>
    [Theory]
    [InlineData(50, 50, 50)]
    [InlineData(20, 20, 30)]
    [InlineData(-10, 0, 30)]
    public void A_confirmed_mission_is_never_negative_and_lifts_a_lower_target(int step, int mission, int target)
    {
        Game.resMaxNum[ResType.Rope] = 30;
        Hud.SetResDetailPanelActive(true, ResType.Rope);
        Hud.ModifyNum((int)ResDetailNumType.MissionNum);

        Hud.numModifyPanel.AddNum(step);
        Hud.numModifyPanel.Confirm();

        Assert.Equal((mission, target), (Game.resMissionNum[ResType.Rope], Game.resMaxNum[ResType.Rope]));
    }

    [Fact]
    public void A_lower_reserve_sets_an_idle_worker_to_work_in_a_town_where_nothing_else_stirs()
    {
        Run.Raise(BuildingType.WoodWorkshop, At(38, 15));
        // One wood above the reserve is too little for a plank, so the worker sleeps although a
        // workshop stands ready.
        Game.AddRes(ResType.Wood, Game.resMinNum[ResType.Wood] + 1);
        var worker = Worker(At(30, 12));
        Run.Wait(3);
        Assert.Contains(worker, Game.sleepingWorkers);

        Hud.SetResDetailPanelActive(true, ResType.Wood);
        Hud.ModifyNum((int)ResDetailNumType.MinNum);
        // A step this large takes the reserve as low as it goes, which frees the wood without any
        // change in the stock.
        Hud.numModifyPanel.AddNum(-1000);
        Hud.numModifyPanel.Confirm();

        Run.WaitUntil(() => worker.isWorking, 20);
    }

    [Fact]
    public void A_hit_worker_raises_the_alarm_shelters_and_goes_back_to_work_afterwards()
    {
        Plant("Tree1", At(38, 12));
        var worker = Worker(At(34, 12));
        // Waits until the worker is in the middle of gathering, so that the alarm really
        // interrupts something.
        Run.WaitUntil(() => worker.thisCollector!.isAttack);

        // The attacker stands far off and the hit is delivered by hand, so the test needs no real
        // fight to raise the alarm.
        worker.thisBattle.OnHit(Dummy(EnemyType.Slime, At(2, 48)).thisBattle, false);
        Assert.True(Game.isAlert);
        Run.WaitUntil(() => worker.isStationing);
        Assert.Equal([worker], Run.Town.thisBuFun!.stationedUnits);

        Hud.SwitchAlert();
        Run.WaitUntil(() => Game.GetRes(ResType.Wood) > 0, 30);
        // A worker back at its job must not still hold a claim on a place in the shelter.
        Assert.Empty(Run.Town.thisBuFun!.wantStationUnits);
    }

    [Fact]
    public void An_idle_worker_in_shelter_stays_there_while_the_alarm_lasts_however_work_turns_up()
    {
        var worker = Worker(At(34, 12));
        Run.Wait(1);
        Assert.Contains(worker, Game.sleepingWorkers);

        Hud.SwitchAlert();
        Run.WaitUntil(() => worker.isStationing);
        // A new tree and, below, a change in the stock are two things that would wake a sleeping
        // worker; neither may draw it out now.
        Plant("Tree1", At(38, 12));
        Game.AddRes(ResType.Stone, 1);
        Run.Wait(2);

        Assert.True(worker.isStationing);
        // Ends the alarm, after which the worker must take up the tree that was waiting.
        Hud.SwitchAlert();
        Run.WaitUntil(() => worker.thisCollector!.isAttack, 10);
    }

    [Fact]
    public void A_hero_left_without_an_order_during_an_alarm_heads_for_the_town_centre()
    {
        Run.Hero.isReadyToWork = true;
        Plant("Tree1", At(38, 12));
        Hud.SwitchAlert();
        Run.Wait(1);

        // Leaves him without an order while a tree stands ready and he is willing to work, so he
        // could go gathering instead.
        Run.Hero.GiveUpOrder();

        var order = Run.Hero.currentActionPack;
        // Unlike a worker, who is sent with Move, the hero gets an Attack order aimed at the town
        // centre.
        Assert.Equal((ActionType.Attack, Game.firstTownCenter!.Entity), (order.actionType, order.actionTarget));
    }

    [Fact]
    public void A_bought_worker_counts_in_the_population_and_can_be_bought_again_when_it_dies()
    {
        var before = Game.nowPop;
        Run.Grant(Run.Town, UpgradeType.BuyWorker);
        var worker = Assert.Single(Run.Units, unit => unit.unitType == CardType.Worker);
        Assert.Equal(before + 1, Game.nowPop);

        worker.GetKill();
        Run.Step(2);

        // The death gives back the place in the population and sets the purchase back to level 0,
        // which is what lets it be bought again.
        Assert.Equal((before, 0), (Game.nowPop, Run.Town.GetUpgradeLevel(UpgradeType.BuyWorker)));
        Assert.DoesNotContain(Run.Units, unit => unit.unitType == CardType.Worker);

        Run.Grant(Run.Town, UpgradeType.BuyWorker);
        Assert.Single(Run.Units, unit => unit.unitType == CardType.Worker);
        Assert.Equal(before + 1, Game.nowPop);
    }
}
