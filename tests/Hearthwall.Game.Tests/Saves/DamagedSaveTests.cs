/*
 * Damages real save files and checks what the game brings back from them. SavedTown builds and
 * saves one town, then resumes a copy to learn what undamaged files give. A test copies those
 * files, harms them through SQL or raw bytes, and calls Resume, which reads the state into a
 * ResumedGame to compare with that baseline. Kill closes the store before a file is inspected, so
 * the checks see what had reached the disk. The later tests put the files on a small mounted disk
 * to make writing fail or leave little room.
 */
using Microsoft.Data.Sqlite;

namespace Hearthwall.Game.Tests.Saves;

/// <summary>What a player finds on starting the game: the permanent progress, the saved level and the tips shown.</summary>
public sealed record ResumedGame(
    int GloryOutside, bool HasPopUpgrade, bool IsFirstDifficultyFinished, int Chunks, int Objects, int Buildings,
    TipType? LobbyTip = null, TipType? LevelTip = null)
{
    /// <summary>
    /// A start without any saved progress. It is also the base that Of fills in, so counts stay
    /// zero when there is no level to enter.
    /// </summary>
    public static readonly ResumedGame Fresh = new(0, false, false, 0, 0, 0);

    /// <summary>Starts the program over the store, and enters the saved level if there is one.</summary>
    public static ResumedGame Of(GameRun run, Func<IPreferenceStore> reopen)
    {
        // The factory opens the store for this start, which lets the caller choose the folder and
        // keep hold of the store.
        run.StartOver(reopen, isKilled: true);
        run.ReachLobby();
        var lobbyTip = ShownTip();
        var game = run.Game;
        // Permanent progress is read in the lobby, before a level is entered that could change it.
        var found = Fresh with
        {
            GloryOutside = game.GetRes(ResType.GloryOutside),
            HasPopUpgrade = game.permanentUpgradeSaver!.GetUpgradeLevel(UpgradeType.Pop2Permanent) > 0,
            IsFirstDifficultyFinished = game.IsDifficultyFinished(0),
            LobbyTip = lobbyTip,
        };
        if (!SaveManager.Instance.isLevelSaveExist)
        {
            return found;
        }

        run.Hands.Press("ContinueButton");
        run.WaitUntil(() => run.Scene == SceneType.Level && run.Game.frameCntInLevel > 1);
        run.KeepPeace();
        // Read before the further wait, during which the tip might go away.
        var levelTip = ShownTip();
        run.WaitForScene(SceneType.Level);
        // Distinct keeps an object that is listed under more than one chunk from being counted
        // twice, and Exists drops those already destroyed.
        var lying = game.chunks.Values.SelectMany(objects => objects).Where(go => go.Exists()).Distinct().ToList();
        return found with
        {
            Chunks = game.chunks.Count,
            Objects = lying.Count(go => go.Get<UnitController>() is not { isBuilding: true }),
            Buildings = run.Units.Count(unit => unit.isBuilding),
            LevelTip = levelTip,
        };
    }

    /// <summary>
    /// The cast to a nullable type makes "no tip" come out as null; without it FirstOrDefault would
    /// give the enum's zero value. If several tips are shown, the one with the lowest value wins.
    /// </summary>
    private static TipType? ShownTip() =>
        Enum.GetValues<TipType>().Cast<TipType?>().FirstOrDefault(tip => TipManager.Instance.tips[(int)tip!]?.ActiveSelf == true);
}

/// <summary>A grown town saved to real files, once for all the tests that damage a copy of them.</summary>
public sealed class SavedTown : IDisposable
{
    public SavedTown()
    {
        // The store is closed at the end of this block, so the files are complete before they are
        // copied.
        using (var store = new SqlitePreferenceStore(Folder))
        {
            var run = new GameRun(store: store);
            run.ReachLobby();
            run.Game.AddRes(ResType.GloryOutside, 77);
            run.Grant(run.Game.permanentUpgradeSaver!, UpgradeType.Pop2Permanent);
            run.Game.isDifficultyFinished[0] = true;
            // Saves the permanent progress while still in the lobby; the level has its own save
            // further down.
            SaveManager.Instance.Save();
            run.EnterLevel();
            run.FoundTown();
            run.KeepPeace();
            run.OpenLand(1);
            run.GiveGoods(40);
            run.Raise(BuildingType.House5, new Vector3(38, 0, 12));
            run.Raise(BuildingType.WoodWorkshop, new Vector3(38, 0, 25), heading: 90);
            run.Raise(BuildingType.Farm, new Vector3(12, 0, 25));
            run.Raise(BuildingType.Barracks, new Vector3(25, 0, 10));
            run.Grant(run.Town, UpgradeType.BuyWorker);
            run.Wait(3);
            SaveManager.Instance.Save();
            SaveManager.Instance.SaveLevel();
            // A failed write would make every later comparison meaningless, so the fixture stops
            // here if the flush fails.
            Assert.True(Prefs.Flush());
        }

        // The baseline is read from a copy, because resuming a game may write to its files and
        // Folder must stay as it was saved.
        var copy = Directory.CreateTempSubdirectory("hearthwall-").FullName;
        CopyTo(copy);
        // Filled by the factory below, so that the store can be closed before its folder is
        // deleted.
        SqlitePreferenceStore? reader = null;
        Whole = ResumedGame.Of(new GameRun(), () => reader = new SqlitePreferenceStore(copy));
        reader!.Dispose();
        Directory.Delete(copy, recursive: true);
    }

    /// <summary>
    /// The initializer runs before the constructor body, which already needs the folder.
    /// </summary>
    public string Folder { get; } = Directory.CreateTempSubdirectory("hearthwall-town-").FullName;

    /// <summary>What the town brings back from undamaged files.</summary>
    public ResumedGame Whole { get; }

    /// <summary>
    /// Copies the main file and its spare. File.Copy does not overwrite, so the target must not
    /// hold saves yet.
    /// </summary>
    public void CopyTo(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var name in (string[])[SqlitePreferenceStore.FileName, SqlitePreferenceStore.BackupName])
        {
            File.Copy(Path.Combine(Folder, name), Path.Combine(folder, name));
        }
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}

/// <summary>
/// Saves damaged as bad luck damages them, in real files. Whatever the damage, the game starts, the permanent progress
/// is kept, and nothing that could still be recovered is written over.
/// </summary>
public sealed class DamagedSaveTests(SavedTown town) : GameTest, IClassFixture<SavedTown>
{
    private const string Main = SqlitePreferenceStore.FileName;
    private const string Spare = SqlitePreferenceStore.BackupName;

    /// <summary>
    /// xUnit creates a new instance for each test case, so cases do not share this folder.
    /// </summary>
    private readonly string temporary = Directory.CreateTempSubdirectory("hearthwall-").FullName;
    /// <summary>
    /// Empty until CopyTown or a disk test sets it. PathOf and Resume depend on it, so that has to
    /// happen first.
    /// </summary>
    private string folder = "";
    private SqlitePreferenceStore? store;
    private SmallDisk? disk;

    /// <summary>
    /// The store is closed before the disk and the folder go, since an open database would hold on
    /// to its file.
    /// </summary>
    public override void Dispose()
    {
        store?.Dispose();
        disk?.Dispose();
        Directory.Delete(temporary, recursive: true);
        base.Dispose();
    }

    [Theory]
    [InlineData("DELETE FROM preferences WHERE key = 'unitToRevive3cardId'")]
    [InlineData("DELETE FROM preferences WHERE key = 'chunk0Obj2sUid'")]
    [InlineData("DELETE FROM preferences WHERE key = 'chunkObjNum1'")]
    [InlineData("UPDATE preferences SET value = 1000000000 WHERE key = 'chunkNum'")]
    [InlineData("UPDATE preferences SET value = 'many' WHERE key = 'Res 30'")]
    [InlineData("DELETE FROM preferences WHERE key = 'Version'")]
    public void A_save_that_is_not_whole_gives_way_to_its_spare_and_is_kept_aside(string damage)
    {
        CopyTown();
        Execute(Main, damage);
        // Taken after the damage and before the game starts, to prove later that the copy put
        // aside is the wreck byte for byte.
        var wreck = File.ReadAllBytes(PathOf(Main));

        // The spare is still whole, so nothing is lost and only the lobby tip differs from the
        // baseline.
        Assert.Equal(town.Whole with { LobbyTip = TipType.SaveRestored }, Resume());

        Assert.Equal(wreck, File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder, "*damaged*"))));
        SaveWithF8(TipType.AutoSave);
        Kill();
        // The key 'Res 30' holds the permanent glory. It must have survived both the switch to the
        // spare and the new save.
        Assert.Equal(town.Whole.GloryOutside, ReadFile(Main)["Res 30"]);
        // After a good save the spare has caught up with the main file, entry for entry.
        Assert.Equal(ReadFile(Main), ReadFile(Spare));
    }

    /// <summary>
    /// The two numbers are the objects and buildings that may go missing. Without 'chunk0Obj2sUid'
    /// one object is lost, so a town of 50 objects would come back with 49.
    /// </summary>
    [Theory]
    [InlineData("DELETE FROM preferences WHERE key = 'unitToRevive3cardId'", 0, 1)]
    [InlineData("DELETE FROM preferences WHERE key = 'chunk0Obj2sUid'", 1, 0)]
    [InlineData("DELETE FROM preferences WHERE key = 'chunkObjNum1'", 0, 0)]
    [InlineData("UPDATE preferences SET value = 1000000000 WHERE key = 'chunkNum'", 0, 0)]
    [InlineData("UPDATE preferences SET value = 'many' WHERE key = 'Res 30'", 0, 0)]
    [InlineData("DELETE FROM preferences WHERE key = 'Version'", 0, 0)]
    public void Damage_in_both_files_costs_only_the_damaged_entry_and_the_spare_is_left_alone(
        string damage, int objectsLost, int buildingsLost)
    {
        CopyTown();
        Execute(Main, damage);
        Execute(Spare, damage);
        // Both files carry the same damage, so there is no whole one to turn to. These bytes show
        // later that the spare was not written over.
        var spare = File.ReadAllBytes(PathOf(Spare));
        var isGloryLost = damage.Contains("'Res 30'", StringComparison.Ordinal);
        // Damage to the glory or the version is reported in the lobby. The other cases concern the
        // level and are reported on entering it.
        var isPermanent = isGloryLost || damage.Contains("'Version'", StringComparison.Ordinal);

        var found = Resume();

        Assert.Equal(
            town.Whole with
            {
                GloryOutside = isGloryLost ? 0 : town.Whole.GloryOutside,
                Objects = town.Whole.Objects - objectsLost,
                Buildings = town.Whole.Buildings - buildingsLost,
                LobbyTip = isPermanent ? TipType.SavePartlyLost : null,
                LevelTip = isPermanent ? null : TipType.LevelSavePartlyLost,
            },
            found);
        Assert.NotEmpty(Run.Errors);
        // The expected prefix says that the save data is invalid; an error of another kind fails
        // the test.
        Assert.All(Run.Errors, error => Assert.StartsWith("存档数据无效", error, StringComparison.Ordinal));
        Run.Errors.Clear();
        Assert.Single(Directory.GetFiles(folder, "*damaged*"));

        SaveWithF8(TipType.AutoSave);
        Kill();
        // Even a successful save must leave this spare alone, since it may still hold something
        // recoverable.
        Assert.Equal(spare, File.ReadAllBytes(PathOf(Spare)));
    }

    [Fact]
    public void A_save_by_another_build_may_lack_the_keys_that_this_build_added()
    {
        CopyTown();
        foreach (var file in (string[])[Main, Spare])
        {
            // With a different version on record, the keys deleted next count as unknown to that
            // build and not as damage. The result must equal the baseline, with no tip about a
            // loss.
            Execute(file, "UPDATE preferences SET value = '0.9.0' WHERE key = 'Version'");
            Execute(file, $"DELETE FROM preferences WHERE key = 'isDifficultyFinished{GameManager.HighestDifficultyID}'");
            Execute(file, "DELETE FROM preferences WHERE key = 'resMaxNumWood'");
        }

        Assert.Equal(town.Whole, Resume());
        Assert.Empty(Directory.GetFiles(folder, "*damaged*"));
    }

    [Theory]
    [InlineData("main cut short")]
    [InlineData("main overwritten")]
    [InlineData("main gone")]
    [InlineData("both damaged")]
    public void A_file_that_cannot_be_read_gives_way_to_its_spare_and_every_wreck_is_kept(string damage)
    {
        CopyTown();
        List<byte[]> wrecks = [];
        if (damage == "main gone")
        {
            File.Delete(PathOf(Main));
        }
        else
        {
            // Main is cut in half except in the "main overwritten" case, where a block in the
            // middle is zeroed.
            wrecks.Add(Wreck(Main, isCut: damage != "main overwritten"));
        }

        if (damage == "both damaged")
        {
            // The spare is damaged in the other way, so this case covers both kinds of wreck at
            // once.
            wrecks.Add(Wreck(Spare, isCut: false));
        }

        var found = Resume();

        Assert.Equal(
            damage == "both damaged"
                ? ResumedGame.Fresh with { LobbyTip = TipType.SaveLost }
                : town.Whole with { LobbyTip = TipType.SaveRestored },
            found);
        // One error is expected per wreck. A missing main file adds none, though the spare still
        // takes over.
        Assert.Equal(wrecks.Count, Run.Errors.Count);
        Assert.All(Run.Errors, error => Assert.Contains("is damaged", error, StringComparison.Ordinal));
        Run.Errors.Clear();
        // The order of the files in the folder is not fixed, so both sides are turned into hex
        // strings and sorted before comparing.
        Assert.Equal(
            wrecks.Select(Convert.ToHexString).Order(),
            Directory.GetFiles(folder, "*damaged*").Select(path => Convert.ToHexString(File.ReadAllBytes(path))).Order());
    }

    [Fact]
    public void F8_save_and_quit_and_the_autosave_are_on_the_disk_when_their_tip_shows()
    {
        CopyTown();
        Resume();
        Game.SetRes(ResType.Glory, 777);
        GameManager.Autosave();
        // The autosave may take up to a second to report, while the F8 and quit saves below must
        // show their tip at once.
        Run.WaitUntil(() => IsShown(TipType.AutoSave), 1);
        // Killed as soon as the tip shows: had the tip come before the write, the old value would
        // still be in the file.
        Kill();
        Assert.Equal(777, ReadFile(Main)["LevelResGlory"]);

        Resume();
        Game.SetRes(ResType.Glory, 1234);
        SaveWithF8(TipType.AutoSave);
        Kill();
        Assert.Equal(1234, ReadFile(Main)["LevelResGlory"]);

        Resume();
        Game.SetRes(ResType.Glory, 4321);
        Hands.Press("PauseButton");
        Hud.OnPausePanelSaveAndQuitButton();
        Assert.True(IsShown(TipType.AutoSave));
        Kill();
        Assert.Equal(4321, ReadFile(Main)["LevelResGlory"]);
    }

    [SkippableTheory]
    [InlineData("read-only folder")]
    [InlineData("read-only file")]
    [InlineData("full disk")]
    [InlineData("full disk, to be written afresh")]
    public void A_save_that_cannot_be_written_says_so_leaves_nothing_behind_and_is_made_at_the_next_try(string trouble)
    {
        disk = SmallDisk.Mount("64m");
        folder = Path.Combine(disk.Path, "saves");
        town.CopyTo(folder);
        // Without the main file the game starts from the spare, and the next save has to create
        // the main file instead of changing it.
        if (trouble == "full disk, to be written afresh")
        {
            File.Delete(PathOf(Main));
        }

        Resume();
        // Listed after the start and before the trouble, so a temporary file left by a failed save
        // would stand out.
        var files = Directory.GetFiles(folder).Order().ToList();
        Game.SetRes(ResType.Glory, 999);

        // The trouble lasts until the end of this block; disposing the handle makes the disk
        // writable again for the last save.
        using (trouble switch
        {
            "read-only folder" => disk.MakeReadOnly(),
            "read-only file" => SmallDisk.MakeImmutable(PathOf(Main)),
            _ => disk.Fill(),
        })
        {
            SaveWithF8(TipType.SaveFailed);
            GameManager.Autosave();
            // The autosave must not claim success within a second, and the failure tip must still
            // be there afterwards.
            Assert.False(Run.TryWaitUntil(() => IsShown(TipType.AutoSave), 1));
            Assert.True(IsShown(TipType.SaveFailed));
            Hands.Press("PauseButton");
            // The text says that no autosave has been made yet, so failed attempts must not count
            // as one.
            Assert.Equal("尚未进行自动保存", Hud.pauseSaveInfoText.Text);
            Hands.Press("SaveAndQuitButton");
            Assert.True(IsShown(TipType.SaveFailed));
            Run.Wait(1);
            // Quitting is called off when the save fails; otherwise the player would lose the
            // level.
            Assert.Equal((SceneType.Level, false), (Run.Scene, Game.isLevelEnd));
            Assert.Equal(files, Directory.GetFiles(folder).Order());
            Assert.All(Run.Errors, error => Assert.Contains("could not be saved", error, StringComparison.Ordinal));
            Run.Errors.Clear();
        }

        // The glory set before the trouble was held in memory all along, so one more try is enough
        // to store it.
        SaveWithF8(TipType.AutoSave);
        Assert.NotEqual(DateTime.MinValue, Game.lastSaveLevelTime);
        Kill();
        Assert.Equal(999, ReadFile(Main)["LevelResGlory"]);
        Assert.Equal(ReadFile(Main), ReadFile(Spare));
    }

    [SkippableFact]
    public void A_save_and_its_spare_need_far_less_free_room_than_a_whole_file()
    {
        disk = SmallDisk.Mount("64m");
        folder = Path.Combine(disk.Path, "saves");
        town.CopyTo(folder);
        Resume();
        var size = new FileInfo(PathOf(Main)).Length;
        Game.SetRes(ResType.Glory, 555);

        // Leaves half a file of room: with a file of 400 KB, 200 KB. A save that wrote a complete
        // second copy would not fit.
        using (disk.Fill(leaving: size / 2))
        {
            SaveWithF8(TipType.AutoSave);
            // Closing happens while the disk is still nearly full, so work left for the close has
            // to fit as well.
            Kill();
        }

        Assert.Equal(555, ReadFile(Main)["LevelResGlory"]);
        Assert.Equal(ReadFile(Main), ReadFile(Spare));
    }

    /// <summary>
    /// Closes the store of the previous start before opening the same folder again. After Kill
    /// there is none, and the null check skips it.
    /// </summary>
    private ResumedGame Resume() => ResumedGame.Of(Run, () =>
    {
        store?.Dispose();
        return store = new SqlitePreferenceStore(folder);
    });

    /// <summary>Ends the program at once, as a kill does: nothing more reaches the disk.</summary>
    private void Kill()
    {
        store!.Dispose();
        // Cleared so that Resume and Dispose do not close the same store a second time. Kill
        // itself needs an open one.
        store = null;
    }

    private void CopyTown()
    {
        folder = Path.Combine(temporary, "saves");
        town.CopyTo(folder);
    }

    /// <summary>
    /// The tip must show straight after the key press, without waiting, so callers may kill the
    /// program next.
    /// </summary>
    private void SaveWithF8(TipType tip)
    {
        Hands.Tap(Key.F8);
        Assert.True(IsShown(tip), $"{tip} is not shown");
    }

    private static bool IsShown(TipType tip) => TipManager.Instance.tips[(int)tip]!.ActiveSelf;

    private string PathOf(string name) => Path.Combine(folder, name);

    /// <summary>
    /// Returns the bytes as they were written, for comparison with the files put aside.
    /// </summary>
    private byte[] Wreck(string name, bool isCut)
    {
        var bytes = File.ReadAllBytes(PathOf(name));
        // Either keeps the first half, or zeroes bytes 16384 to 20479 and keeps the length (16384
        // + 4096 = 20480). The second way needs a file of at least 20480 bytes, or the ranges
        // throw.
        bytes = isCut ? bytes[..(bytes.Length / 2)] : [.. bytes[..16384], .. new byte[4096], .. bytes[20480..]];
        File.WriteAllBytes(PathOf(name), bytes);
        return bytes;
    }

    private SqliteConnection Connect(string name)
    {
        // Without pooling, disposing the connection really closes the file, so it does not stay
        // open while the game or a delete uses it.
        var connection = new SqliteConnection($"Data Source={PathOf(name)};Pooling=False");
        connection.Open();
        return connection;
    }

    private void Execute(string name, string statement)
    {
        using var connection = Connect(name);
        using var command = new SqliteCommand(statement, connection);
        // Exactly one row must change. A misspelt key would change none and leave the file
        // undamaged, and the test would then prove nothing.
        Assert.Equal(1, command.ExecuteNonQuery());
    }

    /// <summary>What one file holds, read without the store.</summary>
    private Dictionary<string, object> ReadFile(string name)
    {
        using var connection = Connect(name);
        using var command = new SqliteCommand("SELECT key, value FROM preferences", connection);
        using var reader = command.ExecuteReader();
        var values = new Dictionary<string, object>();
        while (reader.Read())
        {
            // SQLite hands integers back as long, and a boxed long never equals a boxed int.
            // Converting lets callers compare with plain numbers such as 777.
            values[reader.GetString(0)] = reader.GetValue(1) is long integer ? (int)integer : reader.GetValue(1);
        }

        return values;
    }
}
