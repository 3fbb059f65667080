/*
 * Plays whole games through a scripted run, saves them, loads them again and checks what comes
 * back. Several tests build a town, create a Reloader before they save, and then read its count of
 * reloads and its list of mismatches; others restart the run themselves and look at the game
 * directly. A save is made either by DelaySave(0) and a few steps, or by calling SaveLevel at an
 * exact moment. Stored opens the raw keys, so that a test can look them up, spoil one or mix two
 * saves.
 */
using Hearthwall.Playtest;
using Hearthwall.Playtest.Saves;

namespace Hearthwall.Game.Tests.Saves;

public sealed class SaveTests : GameTest
{
    /// <summary>
    /// Read anew from Run.Store at each use. The cast throws if the run keeps its preferences in
    /// anything but the in-memory store.
    /// </summary>
    private Dictionary<string, PreferenceValue> Stored => ((MemoryPreferenceStore)Run.Store).Values;

    [Fact]
    public void A_grown_town_comes_back_as_it_was()
    {
        GrowTown();
        var reloader = new Reloader(Run);

        // The steps after the request give it frames to be carried out in; the reloader is asked
        // only then.
        SaveManager.Instance.DelaySave(0);
        Run.Step(4);
        reloader.ReloadNewSaves();

        // An empty list of mismatches proves nothing if no reload took place, so the count is
        // checked first.
        Assert.Equal(1, reloader.Reloads);
        Assert.Equal("", string.Join('\n', reloader.Mismatches));
        Assert.True(Standing(BuildingType.Farm).Single().thisBuFun!.corn!.IsActive);
        // After two seconds of play there must be exactly one hero: neither lost nor made twice.
        Run.Wait(2);
        Assert.Single(Run.Units, unit => unit.isHero);
    }

    /// <param name="lost">The keys that the save loses, by their start.</param>
    /// <param name="noticed">The facts that come back changed, by the start of their line, parted by bars.</param>
    [Theory]
    [InlineData("LevelResRope", "Rope: was (3,|storage: was (3,")]
    [InlineData("unitToRevive0getDamage", "building at")]
    [InlineData("unitToRevive0 Upgrade 30", "building at")]
    [InlineData("soldier", "unit Slinger")]
    [InlineData("squad", "unit WarriorGroup")]
    [InlineData("invadeTimer", "invasion:")]
    public void The_comparison_notices_what_a_save_has_lost(string lost, string noticed)
    {
        StartPeacefulTown();
        // What is set up from here on is what the rows take away. If the town held no rope or no
        // damage, losing the key would leave no difference to notice.
        Game.AddRes(ResType.Rope, 3);
        Run.Town.thisBattle.getDamageSum = 5;
        Run.Grant(Run.Town, UpgradeType.BuyWorker);
        var barracks = Run.Raise(BuildingType.Barracks, new Vector3(25, 0, 10));
        Run.Grant(barracks, UpgradeType.BuySlinger);
        Run.Grant(barracks, UpgradeType.BuyWarrior);
        var squads = Run.Units.Where(unit => unit.isGroup).ToList();
        Run.Grant(squads[0], UpgradeType.IronEquipment);
        Run.Grant(squads[1], UpgradeType.AddSoldier);
        // Units get their ids while the game runs, so an attribute cannot hold them. "soldier" and
        // "squad" stand for the id of the first squad's first member and that of the second squad;
        // any other word is itself the start of a key.
        var prefix = lost switch
        {
            "soldier" => squads[0].card.groupUnits[0].thisObj!.objData.sUid,
            "squad" => squads[1].thisObj!.objData.sUid,
            _ => lost,
        };
        // The matching keys are gathered into a list before the first is removed, so the
        // dictionary does not change while it is being walked.
        var reloader = new Reloader(Run, stored => stored.Keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal))
            .ToList()
            .ForEach(key => stored.Remove(key)));

        SaveManager.Instance.DelaySave(0);
        Run.Step(4);
        reloader.ReloadNewSaves();

        Assert.Equal(1, reloader.Reloads);
        // The rope row splits into two facts, since the one lost key shows both in the resource
        // and in the storage.
        var facts = noticed.Split('|');
        // Checked both ways: the filter must drop no expected fact, and the next line allows no
        // mismatch that was not expected. A comparison that reported everything would fail as
        // surely as one that reported nothing.
        Assert.Equal(facts, facts.Where(fact => reloader.Mismatches.Exists(mismatch => mismatch.StartsWith(fact, StringComparison.Ordinal))));
        Assert.All(reloader.Mismatches, mismatch => Assert.Contains(facts, fact => mismatch.StartsWith(fact, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_save_made_while_the_town_is_still_being_rebuilt_loses_no_building()
    {
        var buildings = GrowTown();
        SaveManager.Instance.SaveLevel();
        Run.Restart();
        Run.ReachLobby();
        Game.EnterLevel(0);
        // Stops as soon as the first town centre stands, while other buildings still wait in
        // buildingToRevive. The assertion after it keeps the case honest: with an empty queue the
        // second save would be an ordinary one.
        Run.WaitUntil(() => Game.firstTownCenter.Exists());
        Assert.NotEmpty(Game.buildingToRevive);

        SaveManager.Instance.SaveLevel();
        Run.Restart();
        Run.EnterLevel();

        Assert.Equal(buildings, Run.Units.Count(unit => unit.isBuilding));
        // The grown town has a second town centre at (25, 0, 42), so the position shows that
        // Run.Town is still the first.
        Assert.Equal(Shortcuts.TownSquare, Run.Town.Position);
    }

    [Fact]
    public void A_save_holds_a_chunk_that_is_waking_but_not_a_building_that_is_only_previewed()
    {
        StartPeacefulTown();
        Run.OpenLand(1);
        Run.GiveGoods(40);
        Run.Wait(1);
        // Counted before any card is held, so a previewed house that slipped into the save would
        // make one building too many at the end.
        var buildings = Run.Units.Count(unit => unit.isBuilding);
        var reloader = new Reloader(Run);
        var land = new Vector3(1, 0, 0);
        var objects = Game.chunks[land].Count;
        Hands.Press("ProduceCardsButton");
        Run.Wait(0.6f);
        Hands.HoldCardOver(ShownCard(BuildingType.House5), new Vector3(14, 0, 36));
        Assert.True(Cursor.isPreviewing);

        // The chunk is unloaded and loaded again with no step before the save, so its objects are
        // caught while they are still waking.
        Game.UnloadChunk(land);
        Game.LoadChunk(land);
        SaveManager.Instance.SaveLevel();
        SaveManager.Instance.Save();
        // The card is let go only after both saves, so they were made with the preview still
        // showing.
        Hands.Up();
        Run.Step(3);
        reloader.ReloadNewSaves();

        Assert.Equal("", string.Join('\n', reloader.Mismatches));
        Assert.Equal(objects, Game.chunks[land].Count);
        Assert.Equal(buildings, Run.Units.Count(unit => unit.isBuilding));
    }

    [Fact]
    public void An_upgrade_record_does_not_inherit_from_the_last_one_under_its_prefix()
    {
        Run.ReachLobby();
        OrderedDictionary<UpgradeType, int> offered = new() { [UpgradeType.PlantCorn] = 1, [UpgradeType.PlantFlax] = 0 };
        SaveManager.Instance.SaveUnitUpgrade("x", offered);
        // The number in the key is the upgrade's: corn at level 1 reads 1 under 42, and flax,
        // offered at level 0, reads -1 under 43.
        Assert.Equal((1, -1), (Prefs.GetInt("x Upgrade 42"), Prefs.GetInt("x Upgrade 43")));

        // This record under the same prefix names flax alone. The corn saved a moment ago must not
        // come back, even though the load is offered both.
        SaveManager.Instance.SaveUnitUpgrade("x", new() { [UpgradeType.PlantFlax] = 1 });

        Assert.Equal([UpgradeType.PlantFlax], SaveManager.Instance.LoadUnitUpgrade("x", offered)!.Keys);
        // A prefix with no record gives null rather than an empty dictionary.
        Assert.Null(SaveManager.Instance.LoadUnitUpgrade("y", offered));
    }

    /// <summary>A free worker's death takes the purchase count below zero; each step of it is one cheap worker more.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_town_centre_owed_workers_is_owed_as_many_after_a_reload(int deaths)
    {
        StartPeacefulTown();
        var reloader = new Reloader(Run);
        for (var death = 0; death < deaths; death++)
        {
            Worker(new Vector3(20 + death, 0, 12)).GetKill();
        }

        Run.Step(2);
        // Makes sure of the debt before it is saved: two deaths give -2.
        Assert.Equal(-deaths, Run.Town.GetUpgradeLevel(UpgradeType.BuyWorker));
        SaveManager.Instance.DelaySave(0);
        Run.Step(4);
        reloader.ReloadNewSaves();

        Assert.Equal(-deaths, Run.Town.GetUpgradeLevel(UpgradeType.BuyWorker));

        // One purchase pays back one step, so -1 becomes 0 and -2 becomes -1. The second save must
        // replace the negative level stored by the first.
        Run.Grant(Run.Town, UpgradeType.BuyWorker);
        SaveManager.Instance.DelaySave(0);
        Run.Step(4);
        reloader.ReloadNewSaves();

        Assert.Equal(2, reloader.Reloads);
        Assert.Equal("", string.Join('\n', reloader.Mismatches));
        Assert.Equal(1 - deaths, Run.Town.GetUpgradeLevel(UpgradeType.BuyWorker));
    }

    [Fact]
    public void A_level_save_keeps_the_upgrade_records_of_its_own_objects_and_forgets_those_of_units_gone()
    {
        StartPeacefulTown();
        var (staying, leaving) = (Worker(new Vector3(20, 0, 12)), Worker(new Vector3(22, 0, 12)));
        OrderedDictionary<UpgradeType, int> earlier = new() { [UpgradeType.PlantCorn] = 1 };
        // A record whose prefix belongs to no object in this town, as if left by an earlier level.
        SaveManager.Instance.SaveUnitUpgrade("Worker(a level ago)", earlier);
        SaveManager.Instance.Save();
        var reloader = new Reloader(Run);
        // The key ending in hasUpgrade serves as the sign that a record exists under a prefix.
        bool IsStored(string prefix) => Stored.ContainsKey(prefix + "hasUpgrade");

        SaveManager.Instance.SaveLevel();
        // Stored looks into the store itself, so Prefs is flushed before each look.
        Prefs.Flush();
        Assert.True(IsStored(leaving.thisObj!.objData.sUid));
        Assert.False(IsStored("Worker(a level ago)"));
        Assert.DoesNotContain(Stored.Keys, key => key.StartsWith("Worker(a level ago)", StringComparison.Ordinal));

        // The id is kept before the worker is destroyed, because the record is looked up by it
        // afterwards.
        var gone = leaving.thisObj.objData.sUid;
        leaving.Entity.Destroy();
        Run.Step(2);
        SaveManager.Instance.SaveLevel();
        Prefs.Flush();

        // Only the destroyed worker's record may go. The last three prefixes belong to no living
        // unit, yet must survive the clearing: global upgrades, the first building to revive and
        // the permanent upgrades.
        Assert.Equal(
            (true, false, true, true, true),
            (IsStored(staying.thisObj!.objData.sUid), IsStored(gone), IsStored("globalUpgrades"), IsStored("unitToRevive0"),
                IsStored("PermanentUpgradeSaver")));
        reloader.ReloadNewSaves();
        Assert.Equal("", string.Join('\n', reloader.Mismatches));
    }

    [Fact]
    public void Glory_upgrades_and_settings_outlive_the_program_and_act_in_the_next_level()
    {
        Run.ReachLobby();
        Game.AddRes(ResType.GloryOutside, 77);
        Run.Grant(Game.permanentUpgradeSaver!, UpgradeType.Pop2Permanent);
        Game.isDifficultyFinished[0] = true;
        (Game.musicVolume, Game.isHighFrameRate) = (0.25f, false);
        SaveManager.Instance.Save();

        Run.Restart();
        Run.EnterLevel();

        // PopCapacity is read inside a level, so it shows the permanent upgrade at work and not
        // just its record. Likewise the frame rate of 30 shows the setting applied.
        Assert.Equal((77, 12), (Game.GetRes(ResType.GloryOutside), Game.GetRes(ResType.PopCapacity)));
        Assert.Equal((0.25f, 30, 0), (Game.musicVolume, App.TargetFrameRate, Run.Analytics.Level));
    }

    /// <summary>
    /// Each row spoils one key of an otherwise good save with a value that is out of range, not
    /// finite, of an unknown name or absurdly large. The game must report it once and still load
    /// and play on.
    /// </summary>
    [Theory]
    [InlineData("chunkNum", int.MaxValue)]
    [InlineData("chunkObjNum0", -5)]
    [InlineData("chunkPosX1", float.NaN)]
    [InlineData("chunk0Obj1posX", float.PositiveInfinity)]
    [InlineData("chunk0Obj1sclY", 0f)]
    [InlineData("chunk0Obj1rotW", float.NaN)]
    [InlineData("chunk0Obj1resPath", "../../etc/passwd")]
    [InlineData("chunk0Obj1resPath", "Prefab/UpgradeSlot")]
    [InlineData("unitToReviveNum", 1_000_000_000)]
    [InlineData("unitToRevive0cardId", "Dragon")]
    [InlineData("unitToRevive1getDamage", float.NaN)]
    [InlineData("globalUpgrades Upgrade 1330", int.MaxValue)]
    [InlineData("LevelResWood", -1)]
    [InlineData("currentDifficultyID", 77)]
    [InlineData("invadeWaveCnt", -3)]
    [InlineData("invadeTimer", float.NaN)]
    [InlineData("invadeWave1enemyType0", 12345)]
    [InlineData("invadeWave1enemyNum", int.MaxValue)]
    [InlineData("Res 30", int.MinValue)]
    [InlineData("musicVolume", float.NaN)]
    public void Nonsense_in_a_save_is_logged_and_the_game_goes_on(string key, object nonsense)
    {
        Run.FrameSeconds = 0.05f;
        GrowTown();
        SaveManager.Instance.DelaySave(0);
        Run.Step(3);

        // The value is an int, a float or a string, and each "as" gives null for the other two
        // kinds: -5 becomes (-5, null, null). It is written during the restart, after the last
        // save and before the level is entered again.
        Run.Restart(() => Stored[key] = new PreferenceValue(nonsense as int?, nonsense as float?, nonsense as string));
        Run.EnterLevel();
        // The invasion is brought on at once, so that spoiled waves and timers are put to use and
        // not merely loaded.
        Game.InavdeAtOnce();
        Run.Wait(3);

        Assert.StartsWith("存档数据无效", Assert.Single(Run.Errors));
        // The one expected error is taken out, so that the run ends with none.
        Run.Errors.Clear();
    }

    [Fact]
    public void A_game_killed_while_saving_leaves_a_whole_save() =>
        Assert.Equal(new CrashReport(40, 0), CrashVerb.Run(new Arguments("--kills", "40")));

    [Fact]
    public void The_crash_trial_tells_a_mixture_of_two_saves_from_a_whole_one()
    {
        Run.EnterLevel();
        StampedSave.Make(Run);
        // Holds the older save, so it must stay as it was while the second is made.
        var first = Run.Store.ReadAll();
        var stamp = StampedSave.Make(Run);
        Assert.True(StampedSave.IsWhole(Stored, stamp));
        Assert.False(StampedSave.IsWhole(first, stamp));

        // A single value from the older save is enough to make a mixture. This works only because
        // the two stamped saves differ in that key.
        Stored["chunk0Obj1posY"] = first["chunk0Obj1posY"];

        Assert.False(StampedSave.IsWhole(Stored, stamp));
    }

    /// <summary>A town with a little of everything that a save must hold; the result is its number of buildings.</summary>
    private int GrowTown()
    {
        StartTown();
        Run.OpenLand(1);
        Run.GiveGoods(40);
        Run.Raise(BuildingType.TownCenter, new Vector3(25, 0, 42));
        Run.Raise(BuildingType.WoodWorkshop, new Vector3(38, 0, 25), heading: 90);
        Run.Raise(BuildingType.House5, new Vector3(38, 0, 12)).GetKill();
        Run.Grant(Run.Raise(BuildingType.Farm, new Vector3(12, 0, 25)), UpgradeType.PlantCorn);
        var barracks = Run.Raise(BuildingType.Barracks, new Vector3(25, 0, 10));
        // The order matters below, where squads are picked by index: 0 is a warrior squad that
        // gains a soldier, 1 the slingers who become archers, and 2 the warriors who are killed.
        foreach (var upgrade in (UpgradeType[])[UpgradeType.BuyWarrior, UpgradeType.BuySlinger, UpgradeType.BuyWarrior])
        {
            Run.Grant(barracks, upgrade);
        }

        var squads = Run.Units.Where(unit => unit.isGroup).ToList();
        Run.Grant(squads[0], UpgradeType.AddSoldier);
        Run.Grant(squads[1], UpgradeType.ConvertToArcher);
        Run.Grant(squads[1], UpgradeType.IronEquipment);
        squads[2].GetKill();
        Run.Grant(Run.Town, UpgradeType.BuyWorker);
        Run.Grant(Run.Town, UpgradeType.BuyWorker);
        Game.GetUpgradeAward([UpgradeData.Get(UpgradeType.AddPopCapacity3)!]);
        Run.Wait(25);
        // Set after the long wait, so the town centre has exactly this damage when the caller
        // saves.
        Run.Town.thisBattle.getDamageSum = 30;
        return Run.Units.Count(unit => unit.isBuilding);
    }
}
