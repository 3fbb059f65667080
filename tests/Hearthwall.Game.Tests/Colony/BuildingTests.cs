/*
 * Checks buildings in a running colony: previewing, placing, colliding, joining, upgrading,
 * falling and being rebuilt from a save. Run raises buildings and moves the game on, by frames
 * with Step and by seconds with Wait, while Cursor and Hands stand in for the player's preview and
 * input. Placement is settled over later frames, so tests wait before they look at its outcome.
 * SaveAndReload rebuilds the colony, which makes references taken before it stale; tests therefore
 * fetch buildings again through Standing or Run.Units, or compare positions.
 */
namespace Hearthwall.Game.Tests.Colony;

public sealed class BuildingTests : ColonyTest
{
    private int HeroCount => Run.Units.Count(unit => unit.isHero);

    [Fact]
    public void A_preview_and_a_rebuild_that_load_together_each_get_their_own_building()
    {
        Cursor.StartPreviewBuilding(BuildingType.Warehouse);
        Cursor.StartPreviewBuilding(BuildingType.House5);
        // Raised in the same frame as the previews, so the loads overlap and a mix-up would hand
        // the rebuild's position or the preview flag to the wrong building.
        var rebuilt = Run.Raise(BuildingType.House5, At(40, 40));

        Assert.Equal(At(40, 40), rebuilt.Position);
        Assert.True(Cursor.buFun is { isPreviewing: true, buildingType: BuildingType.House5 });
        Run.Step(2);
        // The three are the town centre, the rebuilt house and the House5 preview; the replaced
        // Warehouse preview must leave nothing behind.
        Assert.Equal(3, Stage.Roots.Count(root => root.Get<BuildingFunction>() is not null));
    }

    [Fact]
    public void A_preview_is_in_no_book_and_no_save()
    {
        var town = Run.Town;
        var capacity = Game.GetRes(ResType.StorageCapacity);
        Cursor.StartPreviewBuilding(BuildingType.TownCenter);
        Run.WaitUntil(() => Cursor.isPreviewing);
        Run.Step(2);
        // A town centre is previewed because a real one would count towards storage and could be
        // taken for the first town centre.
        Assert.Equal((town, capacity), (Game.firstTownCenter, Game.GetRes(ResType.StorageCapacity)));

        SaveAndReload();

        // The town centre the colony began with is the one building that comes back.
        Assert.Single(Run.Units, unit => unit.isBuilding);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reload_keeps_the_first_town_centre_first_and_the_hero_single(bool isHeroFallen)
    {
        // Kept as a position, since the reload replaces the unit itself.
        var home = Run.Town.Position;
        Run.Raise(BuildingType.TownCenter, At(40, 40));
        if (isHeroFallen)
        {
            Run.Hero.GetKill();
        }

        SaveAndReload();
        Run.Raise(BuildingType.TownCenter, At(10, 40));
        // Leaves time for a fallen hero to return. A count of 1 in both cases means that the
        // reload neither loses the hero nor adds a second one.
        Run.Wait(16);

        Assert.Equal((home, 1), (Run.Town.Position, HeroCount));
    }

    [Fact]
    public void A_building_clears_the_points_under_it_and_one_on_top_of_another_is_removed()
    {
        var capacity = Game.GetRes(ResType.StorageCapacity);
        var tree = Plant("Tree1", At(40, 40));
        var house = Run.Raise(BuildingType.House5, At(40, 40));
        Run.Wait(1);
        var intruder = Run.Raise(BuildingType.Warehouse, At(42, 40));
        Run.Wait(1);

        // The newcomer gives way, not the building that stood first. Its storage must be taken
        // back too, and it must not be offered for revival as a building lost in battle would be.
        Assert.Equal((false, true, false), (tree.Exists(), house.Exists(), intruder.Exists()));
        Assert.Equal(capacity, Game.GetRes(ResType.StorageCapacity));
        Assert.Empty(Game.unitToRevive);
    }

    /// <summary>
    /// The expected log lines say, in order, that the warehouse ignored the wood wall's collider,
    /// that the warehouse was destroyed for touching the House5, and that the town centre ignored
    /// the wall's collider. The House5 stands close enough to touch the newcomer but is raised
    /// first, so the newcomer is the one judged.
    /// </summary>
    [Theory]
    [InlineData(BuildingType.Warehouse, false, true, "仓库忽略了WoodWallBuildingPack的碰撞体")]
    [InlineData(BuildingType.Warehouse, true, false, "仓库因碰撞到House5BuildingPack而销毁")]
    [InlineData(BuildingType.TownCenter, true, true, "城镇中心忽略了WoodWallBuildingPack的碰撞体")]
    public void A_building_may_stand_across_a_wood_wall_and_a_town_centre_across_anything(
        BuildingType newcomer, bool isOnHouse, bool stays, string logged)
    {
        var lines = new List<string>();
        Run.Raise(BuildingType.WoodWall, At(40, 40));
        Run.Wait(1);
        if (isOnHouse)
        {
            Run.Raise(BuildingType.House5, At(37, 40));
            Run.Wait(1);
        }

        // Subscribed after the older buildings have settled, so their own lines cannot satisfy or
        // spoil the checks.
        Run.Logged += entry => lines.Add(entry.Text);
        var building = Run.Raise(newcomer, At(39, 40));
        Run.Wait(1);

        Assert.Equal(stays, building.Exists());
        Assert.Contains(logged, lines);
        // Removal messages end with these characters, "and destroyed", so a building that stays
        // must have logged none.
        Assert.Equal(stays, !lines.Exists(line => line.EndsWith("而销毁", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_wall_placed_by_hand_attaches_to_its_tower_again_after_a_reload_and_detaches_when_it_falls()
    {
        Run.GiveGoods(100);
        var tower = Run.Raise(BuildingType.StoneTower, At(14, 32)).thisBuFun!;
        var joint = tower.thisAffiliatedPos[0];
        Cursor.StartPreviewBuilding(BuildingType.StoneWall);
        Hands.AimAt(tower.Position);
        Assert.False(Cursor.isPreviewPositionOK);
        // The text says that the wall must be connected to a gate or a stone wall tower.
        Assert.Equal("必须连接到城门或石墙塔", Hud.pointerInfoText.Text);

        // The wall goes on touching the tower as it snaps, so no contact tells it that the tower is now welcome.
        Hands.AimAt(joint.Position);
        Assert.True(Cursor.isPreviewPositionOK);
        Cursor.Build(Cursor.previewCardData!);
        Run.Wait(1);
        Assert.True(joint.isOccupied);

        SaveAndReload();
        var wall = Standing(BuildingType.StoneWall).Single().thisBuFun!;
        Assert.Single(wall.ladders, ladder => ladder.IsActive);
        Assert.Single(wall.thisUnitPlaces, place => place.isOccupied);

        // The wall's one neighbour is the tower. Killing it must, within a frame, release all that
        // the join had taken: neighbour, ladder, joint and standing place.
        Assert.Single(wall.Neighbors).thisUnit.GetKill();
        Run.Step();
        Assert.Empty(wall.Neighbors);
        Assert.DoesNotContain(wall.ladders, ladder => ladder.IsActive);
        Assert.DoesNotContain(wall.thisAffiliatedPos, point => point.isOccupied);
        Assert.DoesNotContain(wall.thisUnitPlaces, place => place.isOccupied);
    }

    [Fact]
    public void A_farm_grows_one_crop_and_shows_it_after_a_reload()
    {
        Run.Grant(Run.Raise(BuildingType.Farm, At(40, 40)), UpgradeType.PlantCorn);

        SaveAndReload();

        var farm = Standing(BuildingType.Farm).Single();
        Assert.True(farm.thisBuFun!.corn!.IsActive && !farm.thisBuFun.carrot!.IsActive);
        // The other crop must be absent as an upgrade, not merely hidden, or a later load could
        // show it.
        Assert.DoesNotContain(UpgradeType.PlantCarrot, farm.thisUpgrades.Keys);
    }

    [Fact]
    public void A_tower_just_raised_is_not_joined_to_a_wall_only_previewed_at_its_joint()
    {
        var tower = Run.Raise(BuildingType.StoneTower, At(14, 32)).thisBuFun!;
        var joint = tower.thisAffiliatedPos[0];

        // The tower settles while the preview touches it; joined, it would keep the joint taken for nothing.
        Cursor.StartPreviewBuilding(BuildingType.StoneWall);
        Hands.AimAt(joint.Position);
        Run.Wait(0.5f);
        Cursor.CancelBuild("");
        Run.Step(2);

        Assert.False(joint.isOccupied);
        Assert.Empty(tower.Neighbors);
    }

    [Fact]
    public void A_revived_building_keeps_its_own_levels_and_never_undoes_a_level_wide_one()
    {
        var fallen = Run.Raise(BuildingType.WoodTower, At(40, 40));
        var other = Run.Raise(BuildingType.WoodTower, At(10, 40));
        Run.Grant(fallen, UpgradeType.Arrowslits);
        Run.Grant(fallen, UpgradeType.WoodTowerAddDef1);
        // Both upgrades stand at level 1 on this tower when it falls. The grant to the other tower
        // then lifts the level-wide one to 2, so writing the fallen tower's record back as it was
        // would lower it to 1.
        fallen.CheckGlobalUpgrades();
        fallen.GetKill();
        Run.Grant(other, UpgradeType.WoodTowerAddDef1);

        Game.ReviveImmediately();
        Run.Wait(1);

        // The revived building is the newest unit, hence the last in the list.
        var revived = Run.Units.Last();
        Assert.Equal(1, revived.GetUpgradeLevel(UpgradeType.Arrowslits));
        Assert.Equal(2, revived.GetUpgradeLevel(UpgradeType.WoodTowerAddDef1));
    }

    [Fact]
    public void A_soldier_whose_shelter_falls_before_it_arrives_is_free_again()
    {
        var house = Run.Raise(BuildingType.House5, At(42, 10));
        var soldier = Soldier(SoldierType.Warrior, At(15, 10));
        Command(soldier, ActionType.Station, house);
        // One second is far too short for the 27 units to the house, so the soldier is still on
        // its way when the house falls.
        Run.Wait(1);

        house.GetKill();

        Run.WaitUntil(() => soldier.actionType == ActionType.None);
        Assert.False(soldier.isStationing);
    }

    [Fact]
    public void A_long_frame_turns_a_building_the_rest_of_the_way_and_no_further()
    {
        var house = Run.Raise(BuildingType.House5, At(40, 40));
        var facing = house.Entity.Forward;
        Run.FrameSeconds = 0.25f;

        house.thisBuFun!.Rotate();
        Run.Step(3);

        // A dot product of 0 between old and new facing means a quarter turn. Frames of 0.25
        // seconds make a step larger than the turn still owed likely, and rotationToAdd must then
        // end at 0 and not go below it.
        Assert.Equal(0, Vector3.Dot(facing, house.Entity.Forward), 0.001f);
        Assert.InRange(house.thisBuFun.rotationToAdd, 0, 0.001f);
    }

    [Fact]
    public void A_building_that_has_long_stood_idle_still_turns_shows_its_garrison_and_hears_the_developer_keys()
    {
        var house = Run.Raise(BuildingType.House5, At(40, 40));
        var soldier = Soldier(SoldierType.Warrior, At(30, 40));
        var said = new List<string>();
        Run.Logged += entry => said.Add(entry.Text);
        Run.Wait(5);
        // The rest of the test depends on this: the component no longer ticks, so turning,
        // garrison text and keys must each work from that idle state.
        Assert.False(house.thisBuFun!.Ticking);

        var facing = house.Entity.Forward;
        house.thisBuFun.Rotate();
        Run.Wait(2);
        Assert.Equal(0, Vector3.Dot(facing, house.Entity.Forward), 0.01f);

        Command(soldier, ActionType.Station, house);
        Run.WaitUntil(() => soldier.isStationing);
        Run.Step(2);
        Assert.Equal($"1/{house.cardData.StationNumMAX}", house.thisBuFun.thisCanvasCon!.stationText.Text);

        // The developer keys answer once Right Control has been tapped this many times; Right Alt
        // then makes the building log that its bake check is running.
        for (var i = 0; i < Game.adminKeyCntTh; i++)
        {
            Hands.Tap(Key.RightControl);
        }

        Hands.Tap(Key.RightAlt);
        Assert.Contains($"{house.cardData.title} 建筑Bake检查中", said);
    }

    [Fact]
    public void A_tower_built_before_its_free_grade_stays_without_it_when_it_is_the_last_building_rebuilt()
    {
        var tower = Run.Raise(BuildingType.WoodTower, At(40, 40));
        Assert.Equal(0, tower.GetUpgradeLevel(UpgradeType.Arrowslits));
        // Set after the tower was built, so the tower has no claim to it. The reload must keep its
        // level at 0, while a tower raised afterwards gets level 1.
        Game.permanentUpgradeSaver!.thisUpgrades[UpgradeType.FreeArrowslits] = 1;

        SaveAndReload();

        Assert.Equal(0, Standing(BuildingType.WoodTower).Single().GetUpgradeLevel(UpgradeType.Arrowslits));
        Assert.Equal(1, Run.Raise(BuildingType.WoodTower, At(10, 40)).GetUpgradeLevel(UpgradeType.Arrowslits));
    }
}
