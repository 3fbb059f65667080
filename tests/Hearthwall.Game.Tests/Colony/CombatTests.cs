/*
 * Checks combat in a running colony: damage and health sums, ranges and rates of fire, garrisons,
 * healing, rewards, and how units choose, leave and resume their tasks. Damage is read from
 * getDamageSum, which grows with each hit and shrinks with healing, so dividing it by the first
 * blow gives the number of hits. Tests place units around a shared open field, give orders through
 * Command, and let the game run with Run.Wait or Run.WaitUntil until the effect shows. Upgrade
 * levels are written straight into the game's tables, without playing for them.
 */
namespace Hearthwall.Game.Tests.Colony;

public sealed class CombatTests : ColonyTest
{
    private readonly Vector3 field;

    /// <summary>
    /// OpenField is an instance method, which C# does not let a field initialiser call.
    /// </summary>
    public CombatTests() => field = OpenField();

    [Fact]
    public void A_hit_is_attack_less_defence_but_at_least_one_and_reflection_strikes_back_once()
    {
        var turtle = Dummy(EnemyType.GreatTurtle, field).thisBattle;
        var soldier = Soldier(SoldierType.Spearman, At(5, 5)).thisBattle;
        (turtle.data.def, turtle.data.reflectDamage) = (20, 4);
        (soldier.data.atk, soldier.data.reflectDamage) = (25, 2);

        float Hit()
        {
            (turtle.getDamageSum, soldier.getDamageSum) = (0, 0);
            turtle.OnHit(soldier, false);
            return turtle.getDamageSum;
        }

        // Tuple items are evaluated from left to right, so the hit lands before the soldier's sum
        // is read. 25 - 20 gives 5, and the turtle reflects 4. Were the soldier's own 2 reflected
        // in turn, the first number would be 7.
        Assert.Equal((5, 4), (Hit(), soldier.getDamageSum));
        soldier.data.atk = 8;
        // 8 - 20 is negative and is raised to 1.
        Assert.Equal(1, Hit());
        Game.globalUpgrades[UpgradeType.RealDamageForMelee] = 1;
        // With this upgrade defence is ignored, so the full 8 arrives; two levels of the next one
        // add 2 × 3 and make it 14.
        Assert.Equal(8, Hit());
        Game.globalUpgrades[UpgradeType.AddictionalDamage3Soldier] = 2;
        Assert.Equal(14, Hit());
    }

    [Fact]
    public void Shares_add_up_tables_multiply_and_each_upgrade_keeps_to_its_kind()
    {
        var guard = Soldier(SoldierType.ManAtArms, At(5, 5)).thisBattle;
        var archer = Soldier(SoldierType.Archer, At(8, 5)).thisBattle;
        var turtle = Dummy(EnemyType.Turtle, field).thisBattle;
        Game.globalUpgrades[UpgradeType.SoldierAddHealth50] = 1;
        Game.globalUpgrades[UpgradeType.AddHealth100ManAtArms] = 1;
        Game.globalUpgrades[UpgradeType.ReduceEnemyDef50] = 3;
        Game.permanentUpgradeSaver!.thisUpgrades[UpgradeType.AddUnitHealth25Permanent] = 2;

        // Upgrades in one table add up: 1 + 0.5 + 1 = 2.5. The permanent table is a separate
        // factor: 1 + 2 × 0.25 = 1.5. The archer lacks the man-at-arms share and gets 1.5 × 1.5.
        Assert.Equal(guard.data.maxHP * 2.5f * 1.5f, guard.maxHP);
        Assert.Equal(archer.data.maxHP * 1.5f * 1.5f, archer.maxHP);
        // Three levels of 50 percent leave the turtle's defence at 0, not below it, and its health
        // ignores the soldiers' upgrades.
        Assert.Equal((turtle.data.maxHP, 0), (turtle.maxHP, turtle.def));
        Assert.Equal(guard.data.def, guard.def);
    }

    [Theory]
    [InlineData(SoldierType.Warrior)]
    [InlineData(SoldierType.Archer)]
    [InlineData(SoldierType.Crossbowman)]
    public void A_soldier_closes_with_a_foe_it_notices_and_strikes_once_a_cooldown(SoldierType kind)
    {
        var soldier = Soldier(kind, field).thisBattle;
        // One unit inside the alert range, so the soldier notices it and has to close in without
        // an order.
        var foe = Dummy(EnemyType.GreatGolem, field + At(soldier.data.alertRange - 1, 0)).thisBattle;

        Run.WaitUntil(() => foe.getDamageSum > 0);
        var blow = foe.getDamageSum;
        Run.Wait(20 * soldier.atkCD);

        Assert.Equal(soldier.atk - foe.def, blow);
        // About 20 blows fall in 20 cooldowns, plus the one already counted; the range leaves room
        // for frame rounding and movement.
        Assert.InRange(foe.getDamageSum / blow, 18, 24);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_cannon_ball_hits_the_foes_around_its_target_and_none_that_it_flew_over(float gameSpeed)
    {
        // The faster the game, the farther a ball flies between two looks of the physics at what it touches.
        Game.SetTimeScaleTarget(Game.gameSpeed = gameSpeed);
        var tower = Run.Raise(BuildingType.StoneTower, field - At(16, 0));
        var target = Dummy(EnemyType.Orc, field);
        var beside = Dummy(EnemyType.Orc, field + At(2, 2));
        var beyond = Dummy(EnemyType.Orc, field + At(3, 0));
        Run.Wait(2);
        // Before the cannon is granted the tower does not hurt a target 16 units away, so later
        // damage comes from the ball.
        Assert.Equal(0, target.thisBattle.getDamageSum);

        Run.Grant(tower, UpgradeType.Canon);
        Run.Wait(0.5f);
        // Stands 4 units from the tower, on the line to the target. It must take nothing, while
        // the orcs about 2.8 and 3 units from the target take the same damage as the target
        // itself.
        var overflown = Dummy(EnemyType.Orc, field - At(12, 0));
        Run.WaitUntil(() => target.thisBattle.getDamageSum > 0);

        Assert.Equal(target.thisBattle.getDamageSum, beside.thisBattle.getDamageSum);
        Assert.Equal(target.thisBattle.getDamageSum, beyond.thisBattle.getDamageSum);
        Assert.Equal(0, overflown.thisBattle.getDamageSum);
    }

    [Fact]
    public void A_great_sword_sweeps_the_foes_beside_its_bearer_and_no_others()
    {
        Soldier(SoldierType.GreatSwordsman, field);
        // One foe on either side within reach, and one 8 units off that the sweep must miss.
        var foes = new[] { At(2, 0), At(-2.5f, 0), At(0, 8) }
            .Select(offset => Dummy(EnemyType.Orc, field + offset).thisBattle)
            .ToArray();

        Run.WaitUntil(() => foes[0].getDamageSum > 0);

        Assert.Equal((foes[0].getDamageSum, 0), (foes[1].getDamageSum, foes[2].getDamageSum));
    }

    [Fact]
    public void A_full_garrison_trebles_a_tower_s_fire()
    {
        var tower = Run.Raise(BuildingType.WoodTower, field);
        foreach (var door in new[] { At(-6, 0), At(0, -6) })
        {
            Command(Soldier(SoldierType.Warrior, field + door), ActionType.Station, tower);
        }

        Run.WaitUntil(() => tower.thisBuFun!.stationedUnits.Count == 2);
        var foe = Dummy(EnemyType.GreatGolem, field + At(0, 10)).thisBattle;
        Run.WaitUntil(() => foe.getDamageSum > 0);
        var arrow = foe.getDamageSum;
        Run.Wait(10 * tower.cardData.atkCD);

        // One arrow per cooldown would give about 10; with both places filled it is three, about
        // 30.
        Assert.InRange(foe.getDamageSum / arrow, 27, 32);
    }

    [Fact]
    public void A_garrison_makes_a_house_shoot_and_fights_on_when_it_falls()
    {
        var house = Run.Raise(BuildingType.House5, field);
        UnitController[] garrison =
            [Soldier(SoldierType.Warrior, field - At(8, 0)), Soldier(SoldierType.Warrior, field - At(8, 2))];
        // A cooldown of 0 means that an empty house does not shoot. Two soldiers inside bring it
        // to half the card's value.
        Assert.Equal(0, house.thisBattle.atkCD);
        Array.ForEach(garrison, soldier => Command(soldier, ActionType.Station, house));
        Run.WaitUntil(() => garrison.All(soldier => soldier.isStationing));
        Assert.Equal(house.cardData.atkCD / 2, house.thisBattle.atkCD);

        var foe = Dummy(EnemyType.Orc, field + At(0, 8));
        Run.WaitUntil(() => foe.thisBattle.getDamageSum > 0);
        house.GetKill();

        // The house is gone, so the kill has to come from the soldiers who were inside it.
        Run.WaitUntil(() => foe.isDead, 30);
    }

    [Fact]
    public void An_archer_climbs_a_tower_outranges_from_there_holds_its_post_and_frees_its_place_by_dying()
    {
        var tower = Run.Raise(BuildingType.StoneTower, field);
        var archer = Soldier(SoldierType.Archer, field - At(10, 0));
        Run.Wait(2);

        Command(archer, ActionType.Place, tower);
        Run.WaitUntil(() => archer.isAtPlace, 20);
        Assert.InRange(Vector3.Distance(archer.Position, archer.currentPlace!.Position), 0, 0.5f);
        // Standing on the tower adds 15 percent to the range on the card.
        Assert.Equal(archer.cardData.atkRange * 1.15f, archer.thisBattle.atkRange, 0.001f);

        var foe = Dummy(EnemyType.Slime, archer.Position.WithY(0) + At(archer.cardData.atkRange + 2, 0));
        // Inside the alert range, so it tempts the archer to leave. It must stay unharmed and the
        // archer's height unchanged, which together show that the post was held.
        var outOfRange = Dummy(EnemyType.Slime, archer.Position.WithY(0) + At(0, archer.cardData.alertRange - 1));
        Run.WaitUntil(() => foe.isDead);
        Run.Wait(5);
        Assert.Equal(0, outOfRange.thisBattle.getDamageSum);
        Assert.Equal(archer.currentPlace.Position.Y, archer.Position.Y, 0.1f);

        archer.GetKill();
        // No frame passes between the death and this check, so the place must be freed within
        // GetKill itself.
        Assert.DoesNotContain(tower.thisBuFun!.thisUnitPlaces, place => place.isOccupied);
    }

    [Fact]
    public void Wounds_heal_after_twenty_quiet_seconds_or_at_once_with_the_award()
    {
        var soldier = Soldier(SoldierType.Warrior, At(5, 5)).thisBattle;
        (soldier.getDamageSum, soldier.lastGetDamageTime) = (50, Clock.Now);

        Run.Wait(19);
        Assert.Equal(50, soldier.getDamageSum);
        Run.Wait(11);
        // 30 seconds have passed since the wound, 20 of them quiet, so 10 seconds of healing at
        // 1.3 percent of maximum health are due. With the award it is 5 percent a second from the
        // start, without the delay.
        Assert.Equal(50 - (soldier.maxHP * 0.013f * 10), soldier.getDamageSum, 0.2f);

        (soldier.getDamageSum, soldier.lastGetDamageTime) = (50, Clock.Now);
        Game.globalUpgrades[UpgradeType.SoldierHeal5] = 1;
        Run.Wait(2);
        Assert.Equal(50 - (soldier.maxHP * 0.05f * 2), soldier.getDamageSum, 0.2f);
    }

    [Fact]
    public void Only_a_wounded_unit_out_in_the_open_shows_its_health_bars()
    {
        var soldier = Soldier(SoldierType.Warrior, At(5, 5));
        var canvas = soldier.unitCanvasCon!;
        var battle = soldier.thisBattle;
        bool AreBarsShown() => canvas.healthBarSlider.Entity.IsActive && canvas.healthBarDeltaSlider.Entity.IsActive;
        Run.Step(2);
        Assert.False(AreBarsShown());

        (battle.getDamageSum, battle.lastGetDamageTime) = (battle.maxHP * 0.8f, Clock.Now);
        Run.Step(2);
        Assert.True(AreBarsShown());

        var house = Run.Raise(BuildingType.House5, At(12, 5));
        Command(soldier, ActionType.Station, house);
        // The limit of 10 seconds is below the 20 quiet ones that healing needs, so the soldier is
        // still wounded inside and its bars are hidden for being sheltered, not for being well.
        Run.WaitUntil(() => soldier.isStationing, 10);
        Run.Step(2);
        Assert.False(canvas.healthBarSlider.Entity.IsActive || canvas.healthBarDeltaSlider.Entity.IsActive);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void Every_kill_pays_its_rewards_but_only_an_invader_brings_glory(bool isInvader, int gloryFactor)
    {
        Game.globalUpgrades[UpgradeType.KillEnemyGetWood10] = 2;
        var orc = Dummy(EnemyType.Orc, field);
        orc.thisBattle.isAggressive = isInvader;

        orc.GetKill();

        // An invader pays twice the card's glory, another enemy none; the wood is 10 in both
        // cases. An enemy's death must not enter the list of units to revive.
        Assert.Equal((orc.cardData.glory * gloryFactor, 10), (Game.GetRes(ResType.Glory), Game.GetRes(ResType.Wood)));
        Assert.Empty(Game.unitToRevive);
        Run.WaitUntil(() => !orc.Exists(), 14);
    }

    [Fact]
    public void A_forced_attack_passes_over_nearer_foes_until_the_player_calls_the_unit_back()
    {
        var archer = Soldier(SoldierType.Archer, field);
        var near = Dummy(EnemyType.GreatGolem, field + At(6, 0));
        var far = Dummy(EnemyType.GreatGolem, field + At(0, 12));
        Command(archer, ActionType.ForceAttack, far);
        Run.Wait(5);
        // The near foe is half as far away, so choosing by distance would have hit it first.
        Assert.True(far.thisBattle.getDamageSum > 0 && near.thisBattle.getDamageSum == 0);

        Command(archer, ActionType.Move, At(45, 5));

        // Arrival shows that the move order cancelled the forced attack; otherwise the archer
        // would stay with its target.
        Run.WaitUntil(() => Vector3.Distance(archer.Position, At(45, 5)) < 2);
    }

    [Fact]
    public void A_chest_struck_twice_in_one_frame_offers_one_award()
    {
        var chest = Run.Spawn("Prefab/Chest/Lv1", field);
        var glow = chest.Entity.Require<Treasure>().auraVfx!;
        var hero = Run.Hero.thisBattle;
        // Strong enough for either blow to break the chest, so the second one strikes a chest
        // already broken.
        hero.data.atk = 10000;

        chest.thisBattle.OnHit(hero, false);
        chest.thisBattle.OnHit(hero, false);
        Run.Step(2);
        Assert.True(Game.isNowPause);
        Game.GetUpgradeAward([]);
        Run.Wait(1);

        // One award was taken. A second one waiting would keep the game paused.
        Assert.Equal((false, false, false), (Game.isNowPause, chest.Exists(), glow.Exists()));
    }

    [Fact]
    public void A_corpse_stays_dead_when_health_is_upgraded()
    {
        var soldier = Soldier(SoldierType.Warrior, field);
        soldier.GetKill();
        Game.globalUpgrades[UpgradeType.SoldierAddHealth50] = 1;

        // The upgrade raises maximum health above the damage that killed the soldier, which must
        // not count as life regained.
        Assert.False(soldier.thisBattle.isAttackable);
    }

    [Fact]
    public void A_hero_breaks_off_gathering_to_fight_and_then_returns_to_it()
    {
        var tree = Plant("Tree1", field);
        Command(Run.Hero, ActionType.Collect, tree);
        Run.WaitUntil(() => tree.collectedCnt > 0, 20);

        var slime = Enemy(EnemyType.Slime, field + At(8, 0));
        Run.WaitUntil(() => Game.encounterEnemy.Contains(slime.thisBattle));
        Run.WaitUntil(() => slime.isDead, 15);
        var taken = tree.collectedCnt;

        // More wood than at the slime's death proves that the hero went back to the tree without a
        // new order.
        Run.WaitUntil(() => tree.collectedCnt > taken);
        Assert.Empty(Game.encounterEnemy);
    }

    [Fact]
    public void A_hero_sent_after_a_foe_it_cannot_reach_forgets_it_at_the_end_of_the_land_and_goes_back_to_work()
    {
        var tree = Plant("Tree1", field);
        var hero = Run.Hero;
        Command(hero, ActionType.Collect, tree);
        Run.WaitUntil(() => tree.collectedCnt > 0, 20);

        // Out on land not yet opened, too far beyond its edge to be noticed from there.
        var far = Dummy(EnemyType.GreatGolem, At(100 + 2 * hero.cardData.alertRange, 25)).thisBattle;
        // Set by hand because the foe is too far away to be noticed. The hero walks towards it,
        // and must drop it once the way ends, or it would never work again.
        hero.thisBattle.atkingSelfEnemy = far;
        Run.WaitUntil(() => hero.actionType == ActionType.AttackMove);
        var taken = tree.collectedCnt;

        Run.WaitUntil(() => tree.collectedCnt > taken, 30);
        Assert.Null(hero.thisBattle.atkingSelfEnemy);
    }

    [Fact]
    public void A_hero_that_work_passed_by_during_a_fight_looks_for_it_when_the_fight_is_over()
    {
        var hero = Run.Hero;
        hero.isReadyToWork = true;
        hero.Sleep();
        var slime = Enemy(EnemyType.Slime, hero.Position + At(6, 0));
        Run.WaitUntil(() => hero.thisBattle.battleState == BattleState.Attack);

        // The job check that this tree calls finds the hero busy fighting, and there is no other.
        var tree = Plant("Tree1", At(38, 40));
        Run.WaitUntil(() => slime.isDead, 15);

        // Nothing calls the hero after the fight, so gathering here means that it looked for work
        // by itself.
        Run.WaitUntil(() => tree.collectedCnt > 0, 30);
    }

    [Fact]
    public void An_invader_crosses_sleeping_land_and_brings_down_the_nearest_building()
    {
        var wall = Run.Raise(BuildingType.WoodWall, field);
        var invader = Enemy(EnemyType.GreatOrc, At(900, 25));
        invader.thisBattle.isAggressive = true;
        // Its fighting is switched off for five seconds on the distant land, to show that the
        // invader is not removed there before it sets out.
        invader.thisBattle.Enabled = false;
        Run.Wait(5);
        Assert.True(invader.Exists());

        invader.thisBattle.Enabled = true;
        Run.WaitUntil(() => !wall.Exists(), 40);

        Assert.Equal(0, Game.woodWallNum);
        // A lost building, unlike a dead enemy, is kept for revival, and it leaves the wall count.
        // The invader then turns to the town centre.
        Assert.Equal(wall.cardData.id, Assert.Single(Game.unitToRevive).cardId);
        Run.WaitUntil(() => Game.invadeAtkTarget == Run.Town);
    }
}
