/*
 * Checks what becomes of a unit's order when a new one replaces it, when its target is gone, or
 * when the alarm sounds. Orders reach a unit through Command or straight through DoAction, whose
 * isHandOperated flag separates the player's orders from the game's own. The tests then read the
 * unit's action, its claimed place or its work counters, either at once or after letting Run
 * advance.
 */
namespace Hearthwall.Game.Tests.Colony;

public sealed class OrderTests : ColonyTest
{
    [Fact]
    public void A_hand_order_frees_a_standing_place_but_an_order_of_combat_keeps_it()
    {
        var tower = Run.Raise(BuildingType.StoneTower, At(42, 10));
        var archer = Soldier(SoldierType.Archer, At(30, 10));
        var agent = archer.thisNav!.agent;
        // Taken before the first order, because claiming a place shrinks the radius to 0.1 and
        // leaving it must restore this value.
        var radius = agent.Radius;

        Command(archer, ActionType.Place, tower);
        var place = archer.currentPlace!;
        // The place counts as occupied from the moment of the order, while the archer is still
        // about 12 units away.
        Assert.Equal((true, 0.1f), (place.isOccupied, agent.Radius));
        Command(archer, ActionType.Move, At(30, 10));
        Assert.Equal((false, radius), (place.isOccupied, agent.Radius));

        Command(archer, ActionType.Place, tower);
        Run.WaitUntil(() => archer.isAtPlace, 20);
        // Read again because the second order makes a fresh claim, which need not be the place
        // chosen the first time.
        place = archer.currentPlace!;
        var foe = Dummy(EnemyType.Slime, At(42, 30));
        archer.DoAction(new ActionPack(ActionType.Attack, foe.Position, foe.Entity));
        Assert.Equal((archer, true), (place.currentUnit, archer.isAtPlace));
    }

    [Theory]
    [InlineData(ActionType.ReturnToWarehouse, BuildingType.Warehouse)]
    [InlineData(ActionType.Produce, BuildingType.WoodWorkshop)]
    public void An_order_taken_up_again_after_its_building_fell_sends_the_worker_home_with_its_goods(
        ActionType order, BuildingType kind)
    {
        var fallen = Run.Raise(kind, At(40, 40));
        Plant("Tree1", At(38, 12));
        var worker = Worker(At(34, 12));
        // The worker must carry wood before the building falls, or there would be nothing to bring
        // home afterwards.
        Run.WaitUntil(() => worker.thisCollector!.bagItemNum > 0, 20);
        fallen.GetKill();
        Run.Step(2);

        // As a fight ends: the order from before it, aimed at what is no longer there.
        worker.DoAction(new ActionPack(order, fallen.Position, fallen.Entity));

        // Wood in the stock proves that the worker dropped the dead order and delivered to the
        // town instead.
        Run.WaitUntil(() => Game.GetRes(ResType.Wood) > 0, 20);
    }

    [Fact]
    public void A_soldier_whose_attack_order_outlived_its_target_is_free_again()
    {
        var soldier = Soldier(SoldierType.Warrior, At(10, 10));
        var foe = Dummy(EnemyType.Slime, At(10, 20));
        foe.Entity.Destroy();
        // One frame lets the destruction take effect, so the order below really points at
        // something gone.
        Run.Step();

        // As a fight ends: the order from before it, aimed at a chest that has been broken open meanwhile.
        soldier.DoAction(new ActionPack(ActionType.Attack, foe.Position, foe.Entity));
        Run.Wait(1);

        Assert.Equal(ActionType.None, soldier.actionType);
    }

    [Fact]
    public void Only_a_hand_order_to_gather_repeats_it_and_any_other_keeps_the_hero_from_work()
    {
        var bush = Plant("Bush1", At(32, 10));
        var hero = Run.Hero;

        // Resets both fields before giving the order, so each result comes from that one order and
        // not from the call before it.
        void Give(ActionType order, bool isHandOperated)
        {
            (hero.jobRepeatCnt, hero.isReadyToWork) = (0, true);
            hero.DoAction(new ActionPack(order, bush.Position, bush.Entity), isHandOperated: isHandOperated);
        }

        Give(ActionType.Collect, false);
        Assert.Equal((0, true), (hero.jobRepeatCnt, hero.isReadyToWork));
        Give(ActionType.Collect, true);
        // A gathering order by hand sets the counter to -5, where the same order without the flag
        // leaves it at 0.
        Assert.Equal((-5, true), (hero.jobRepeatCnt, hero.isReadyToWork));
        Give(ActionType.Move, true);
        Assert.Equal((0, false), (hero.jobRepeatCnt, hero.isReadyToWork));
    }

    [Fact]
    public void In_an_alarm_workers_fill_the_shelter_then_run_to_the_town_centre_and_a_settler_stays_put()
    {
        var town = Run.Town.thisBuFun!;
        Hud.SwitchAlert();
        // The alarm is already on when these workers appear. Exactly as many are made as the town
        // has stations, so the next worker finds none left.
        var sheltered = Enumerable.Range(0, town.cardData.StationNumMAX).Select(i => Worker(At(30 + i, 8))).ToList();
        Assert.All(sheltered, worker => Assert.Equal(
            (ActionType.Station, town),
            (worker.actionType, worker.wantStationTarget)));

        var late = Worker(At(36, 12));
        var settler = Run.Spawn(Prefabs.Settler, At(38, 12));
        // The settler is told of the alarm directly and must still take no order and stay within
        // 0.1 of its spot.
        settler.OnAlert(true);

        Assert.Equal((ActionType.Move, town.Entity), (late.actionType, late.currentActionPack.actionTarget));
        Assert.Equal(ActionType.None, settler.actionType);
        Run.Wait(1);
        Assert.InRange(Vector3.Distance(settler.Position, At(38, 12)), 0, 0.1f);
    }
}
