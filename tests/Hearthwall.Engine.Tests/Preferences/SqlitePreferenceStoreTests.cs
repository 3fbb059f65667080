/*
 * Checks what a preference store keeps on disk through restarts, damage, failed saves and a second
 * user. An open store claims its folder, so Save and Reopen, which each open and close one of
 * their own, work only once every other store on the folder is closed. Tests that need a store to
 * stay open hand it to Prefs, set values and call Flush. PreferenceFile and the SQL helpers reach
 * the main file past the store, which shows what is really committed, and Damage spoils that file
 * from outside.
 */
using Microsoft.Data.Sqlite;

namespace Hearthwall.Engine.Tests.Preferences;

public sealed class SqlitePreferenceStoreTests : EngineTest
{
    /// <summary>
    /// The test framework makes a new instance for each case, so no two cases share a folder.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("hearthwall-").FullName;

    private string MainPath => Path.Combine(folder, SqlitePreferenceStore.FileName);

    /// <summary>
    /// Stores have to be closed by now, as an open file can keep the folder from being deleted.
    /// </summary>
    public override void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        base.Dispose();
    }

    [Fact]
    public void Values_come_back_with_their_types_and_floats_bit_for_bit()
    {
        // A NaN whose bits differ from those of float.NaN.
        var oddNaN = BitConverter.Int32BitsToSingle(0x7fc01234);
        float[] floats = [3, 0.1f, -0f, float.Epsilon, float.NegativeInfinity, float.NaN, oddNaN];
        var values = floats.Index().ToDictionary(it => $"float{it.Index}", it => new PreferenceValue(Float: it.Item));
        values["integer"] = new(Integer: int.MinValue);
        // Must come back as text, not as the number 7.
        values["digits"] = new(Text: "007");
        values["名字"] = new(Text: "炉火'边城");
        values["empty"] = new(Text: "");

        Save(values);
        var loaded = Reopen();

        Assert.Equal(values, loaded);
        // Float equality takes one NaN for another and -0 for 0, so only the bits tell whether
        // those survived.
        Assert.Equal(
            floats.Select(BitConverter.SingleToInt32Bits),
            floats.Select((_, i) => BitConverter.SingleToInt32Bits(loaded[$"float{i}"].Float!.Value)));
    }

    [Theory]
    [InlineData("emptied")]
    [InlineData("cut short")]
    [InlineData("header overwritten")]
    [InlineData("middle overwritten")]
    public void A_damaged_file_is_set_aside_and_the_last_save_is_used(string damage)
    {
        Save(Town(1));
        // The second save makes sure that the copy kept for rescue is of the latest state and not
        // of the first.
        Save(Town(2));
        var wreck = Damage(damage);

        Assert.Equal(Town(2), Reopen());
        Assert.Contains("is damaged", Assert.Single(Errors));
        Assert.Contains(Log.Recent, entry => entry.Text.Contains("last good copy"));
        Errors.Clear();

        Save(new() { ["gold"] = new(Integer: 5) });
        // Only gold was written, so finding all 2001 keys shows that the rescued values went into
        // the new file too.
        Assert.Equal(Town(2).Count + 1, Reopen().Count);
        // Exactly one wreck, byte for byte: it is kept as it was found, and the later openings set
        // nothing more aside.
        Assert.Equal(wreck, File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder, "*damaged*"))));
    }

    [Theory]
    [InlineData("header overwritten")]
    [InlineData("middle overwritten")]
    public void Damage_during_play_loses_nothing_and_keeps_every_wreck(string damage)
    {
        using (var store = new SqlitePreferenceStore(folder))
        {
            Prefs.Open(store);
            store.Write(Town(1));
            for (var round = 1; round <= 2; round++)
            {
                Damage(damage);
                Prefs.SetInt("gold", round);
                Prefs.Flush();
                // A round may take two flushes to get its value saved; the test looks only at what
                // a restart finds.
                Prefs.Flush();
            }
        }

        Errors.Clear();
        Assert.Equal(new(Town(1)) { ["gold"] = new(Integer: 2) }, Reopen());
        // One wreck for each round, so the second did not replace the first.
        Assert.Equal(2, Directory.GetFiles(folder, "*damaged*").Length);
    }

    [Fact]
    public void A_flush_that_fails_halfway_is_logged_keeps_the_earlier_save_and_is_tried_again()
    {
        using var store = new SqlitePreferenceStore(folder);
        store.Write(Town(1));
        Prefs.Open(store);
        // FAIL ends the statement but, unlike ROLLBACK, leaves the transaction open with its
        // earlier changes in place. A row for "a" could thus be committed unless the store rolls
        // back by itself.
        Execute("CREATE TRIGGER refuse BEFORE INSERT ON preferences WHEN new.key = 'b' "
            + "BEGIN SELECT RAISE(FAIL, 'full'); END");
        Prefs.SetInt("a", 1);
        Prefs.SetInt("b", 2);

        Prefs.Flush();
        Assert.Contains("could not be saved", Assert.Single(Errors));
        // Reads the file past the store, so "a" would show up here had half of the flush been
        // committed.
        Assert.Equal(Town(1), new PreferenceFile(MainPath).Read());
        Errors.Clear();

        Execute("DROP TRIGGER refuse");
        // Only "c" is new, yet "a" and "b" must be saved with it, since the failed flush still
        // owes them.
        Prefs.SetInt("c", 3);
        Prefs.Flush();
        Assert.Equal(
            new(Town(1)) { ["a"] = new(Integer: 1), ["b"] = new(Integer: 2), ["c"] = new(Integer: 3) },
            new PreferenceFile(MainPath).Read());
    }

    /// <summary>
    /// The insert of "b" makes the first flush fail, after a key was both added and removed in the
    /// same transaction. What the store remembers of its rows must then go back together with the
    /// file, or the next flush works on the wrong rows.
    /// </summary>
    [Theory]
    [InlineData("added then removed")]
    [InlineData("removed then added")]
    public void A_dropped_transaction_leaves_the_rows_of_a_key_it_both_added_and_removed_as_they_were(string order)
    {
        Save(Town(1));
        using (var store = new SqlitePreferenceStore(folder))
        {
            Prefs.Open(store);
            Execute("CREATE TRIGGER refuse BEFORE INSERT ON preferences WHEN new.key = 'b' "
                + "BEGIN SELECT RAISE(FAIL, 'full'); END");
            if (order == "added then removed")
            {
                Prefs.SetInt("a", 1);
                Prefs.DeleteKey("a");
            }
            else
            {
                Prefs.DeleteKey("house7");
                Prefs.SetInt("house7", 9);
            }

            Prefs.SetInt("b", 2);
            Prefs.Flush();
            Assert.Contains("could not be saved", Assert.Single(Errors));
            Errors.Clear();

            // Had the rows kept a row that the rollback took away, the next new row would reuse its number.
            Execute("DROP TRIGGER refuse");
            Prefs.SetInt("a", 3);
            Prefs.Flush();
        }

        var expected = new Dictionary<string, PreferenceValue>(Town(1)) { ["a"] = new(Integer: 3), ["b"] = new(Integer: 2) };
        if (order == "removed then added")
        {
            // In the other order house7 was never touched and keeps its 1.
            expected["house7"] = new(Integer: 9);
        }

        Assert.Equal(expected, Reopen());
        // A dictionary holds a key only once, so a second row for the same key would be seen only
        // by counting. SQLite returns the count as a long, hence the cast.
        Assert.Equal((long)expected.Count, Scalar("SELECT count(*) FROM preferences"));
    }

    [Theory]
    [InlineData("updated")]
    [InlineData("new")]
    public void Changes_written_ahead_of_the_flush_count_only_once_it_comes(string file)
    {
        if (file == "updated")
        {
            Save(Town(1));
        }

        using (var store = new SqlitePreferenceStore(folder))
        {
            Prefs.Open(store);
            // With an existing save this changes 2000 houses and adds 3000, enough for both kinds
            // of write in one flush.
            foreach (var (key, value) in Town(2, houses: 5000))
            {
                Prefs.SetInt(key, value.Integer!.Value);
            }

            Prefs.SetInt("house0", 3);
            // Until the flush, another reader must find the earlier save whole, or nothing at all
            // if there was none.
            Assert.Equal(file == "updated" ? Town(1) : [], ReadMainFile());
            Prefs.Flush();
            Assert.Equal(new(Town(2, houses: 5000)) { ["house0"] = new(Integer: 3) }, store.ReadAll());
            // Never flushed, so closing the store must drop it: after the restart house1 is still
            // 2.
            Prefs.SetInt("house1", 4);
        }

        Errors.Clear();
        Assert.Equal(new(Town(2, houses: 5000)) { ["house0"] = new(Integer: 3) }, Reopen());
    }

    [Theory]
    [InlineData("updated")]
    [InlineData("damaged")]
    [InlineData("new")]
    public void A_deleted_key_is_gone_after_a_restart_whether_the_file_is_updated_or_written_afresh(string file)
    {
        if (file != "new")
        {
            Save(Town(1));
        }

        if (file == "damaged")
        {
            // The store then has to start from its copy, which still holds house7, so the deletion
            // must outlive the rescue as well.
            Damage("emptied");
        }

        using (var store = new SqlitePreferenceStore(folder))
        {
            Prefs.Open(store);
            if (file == "new")
            {
                foreach (var (key, value) in Town(1))
                {
                    Prefs.SetInt(key, value.Integer!.Value);
                }
            }

            Prefs.DeleteKey("house7");
            // Deleting a key that was never there must neither fail nor leave a trace.
            Prefs.DeleteKey("no such house");
            Prefs.SetInt("house8", 2);
            Assert.False(Prefs.Has("house7"));
            Prefs.Flush();
            Assert.False(store.ReadAll().ContainsKey("house7"));
        }

        Errors.Clear();
        var expected = new Dictionary<string, PreferenceValue>(Town(1)) { ["house8"] = new(Integer: 2) };
        expected.Remove("house7");
        Assert.Equal(expected, Reopen());
        // The copy has to forget the key too; otherwise a later rescue would bring house7 back.
        Assert.Equal(expected, new PreferenceFile(Path.Combine(folder, SqlitePreferenceStore.BackupName)).Read());
    }

    [Theory]
    [InlineData("CREATE TABLE preferences (key TEXT PRIMARY KEY, value NOT NULL) WITHOUT ROWID")]
    [InlineData("CREATE TABLE preferences (key TEXT NOT NULL, value NOT NULL)")]
    public void A_file_laid_out_otherwise_or_holding_a_key_twice_is_read_and_then_written_afresh(string table)
    {
        Execute(table);
        Execute("INSERT INTO preferences VALUES ('gold', 1), ('wood', 2)");
        var isKeyed = table.Contains("WITHOUT ROWID", StringComparison.Ordinal);
        if (!isKeyed)
        {
            // Only the table without a primary key accepts a second gold; the other would refuse
            // the insert.
            Execute("INSERT INTO preferences VALUES ('gold', 3)");
        }

        using (var store = new SqlitePreferenceStore(folder))
        {
            // Of two rows with the same key the later one counts, hence 3.
            Assert.Equal(isKeyed ? 1 : 3, store.ReadAll()["gold"].Integer);
            // A value with no part set, as default is here, removes its key.
            store.Write(new Dictionary<string, PreferenceValue> { ["gold"] = new(Integer: 4), ["wood"] = default });
        }

        Assert.Equal(new Dictionary<string, PreferenceValue> { ["gold"] = new(Integer: 4) }, Reopen());
        Assert.Equal(1L, Scalar("SELECT count(*) FROM preferences"));
        // The wr column is 1 for a table made WITHOUT ROWID, so 0 shows that the first layout was
        // replaced.
        Assert.Equal(0L, Scalar("SELECT wr FROM pragma_table_list WHERE name = 'preferences'"));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_fails_the_save_but_not_the_start()
    {
        // A plain file stands where the store wants its folder, so the folder cannot be created.
        var obstacle = Path.Combine(folder, "saves");
        File.WriteAllText(obstacle, "");
        using var store = new SqlitePreferenceStore(obstacle);

        Assert.Empty(store.ReadAll());
        Assert.ThrowsAny<IOException>(() => store.Write(Town(1)));

        File.Delete(obstacle);
        // The same store must recover without being reopened, once the obstacle is gone.
        store.Write(Town(1));
        Assert.Equal(Town(1), new PreferenceFile(Path.Combine(obstacle, SqlitePreferenceStore.FileName)).Read());
    }

    [Fact]
    public void A_second_copy_is_turned_away_until_the_first_has_closed()
    {
        using (new SqlitePreferenceStore(folder))
        {
            Assert.Throws<StoreInUseException>(() => new SqlitePreferenceStore(folder));
        }

        // Reopen would throw if closing had not released the folder; nothing was written, so it
        // finds nothing.
        Assert.Empty(Reopen());
    }

    /// <summary>
    /// Every house holds the day, so a mixture of two saves cannot pass for either. The default of
    /// 2000 also makes the file long enough for Damage to overwrite its middle.
    /// </summary>
    private static Dictionary<string, PreferenceValue> Town(int day, int houses = 2000) =>
        Enumerable.Range(0, houses).ToDictionary(i => $"house{i}", _ => new PreferenceValue(Integer: day));

    /// <summary>
    /// Keys not named in the changes keep their stored values, as writing merges and does not
    /// replace.
    /// </summary>
    private void Save(Dictionary<string, PreferenceValue> changes)
    {
        using var store = new SqlitePreferenceStore(folder);
        store.Write(changes);
    }

    private Dictionary<string, PreferenceValue> Reopen()
    {
        using var store = new SqlitePreferenceStore(folder);
        return store.ReadAll();
    }

    /// <summary>What another reader finds in the main file, whatever a store is doing with it.</summary>
    private Dictionary<string, PreferenceValue> ReadMainFile() =>
        File.Exists(MainPath) ? new PreferenceFile(MainPath).Read() : [];

    /// <summary>
    /// Spoils the main file and returns exactly the bytes written, for comparison with the wreck.
    /// Overwriting the first 100 bytes wipes the SQLite header; the last kind zeroes 4096 bytes
    /// from offset 16384 and leaves header and length intact, so the file still looks sound from
    /// its start. It needs at least 20480 bytes, or the slicing throws.
    /// </summary>
    private byte[] Damage(string kind)
    {
        var bytes = File.ReadAllBytes(MainPath);
        bytes = kind switch
        {
            "emptied" => [],
            "cut short" => bytes[..(bytes.Length / 2)],
            "header overwritten" => [.. new byte[100], .. bytes[100..]],
            _ => [.. bytes[..16384], .. new byte[4096], .. bytes[20480..]],
        };
        File.WriteAllBytes(MainPath, bytes);
        return bytes;
    }

    /// <summary>
    /// Commits on a connection of its own, so it can get through only while the store holds no lock
    /// on the file.
    /// </summary>
    private void Execute(string statement) => Scalar(statement);

    private object? Scalar(string statement)
    {
        // Without pooling the file is really closed on return, so it can be overwritten or deleted
        // afterwards. Opening creates the file if it is missing, which the tests with foreign
        // tables rely on.
        using var connection = new SqliteConnection($"Data Source={MainPath};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(statement, connection);
        return command.ExecuteScalar();
    }
}
