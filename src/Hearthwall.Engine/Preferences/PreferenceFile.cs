using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Hearthwall.Engine.Preferences;

/// <summary>
/// One SQLite file of keys and values. It is open only for the length of a call, so between calls it is a whole
/// file that can be copied or moved, and a disk that was read-only a moment ago gets a fresh try.
/// </summary>
internal sealed class PreferenceFile(string path)
{
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    public string Path => path;

    public bool Exists => File.Exists(path);

    /// <summary>Where SQLite keeps the means to undo a transaction that was cut short.</summary>
    private string JournalPath => path + "-journal";

    /// <summary>Loads the database library by using it on a file that exists only in memory.</summary>
    public static void WarmUp() => _ = new PreferenceFile(":memory:").Create([new("key", new PreferenceValue(Integer: 0))]);

    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public Dictionary<string, PreferenceValue> Read() => Read(out _);

    /// <summary>The values, and the row that holds each of them.</summary>
    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public Dictionary<string, PreferenceValue> Read(out PreferenceRows rows)
    {
        var values = new Dictionary<string, PreferenceValue>();
        var found = new PreferenceRows();
        Use(SqliteOpenMode.ReadWrite, command =>
        {
            CheckStructure(command);
            command.CommandText = "SELECT wr FROM pragma_table_list WHERE name = 'preferences' AND schema = 'main'";
            var isKeyed = command.ExecuteScalar() is 1L;
            found.IsOutOfDate = isKeyed;
            command.CommandText = isKeyed
                ? "SELECT 0, key, value FROM preferences"
                : "SELECT rowid, key, value FROM preferences ORDER BY rowid";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                var key = reader.GetValue(1) as string ?? throw new InvalidDataException("a key is not a text");
                var value = Decode(reader.GetValue(2));
                found.IsOutOfDate |= values.ContainsKey(key);
                values[key] = value;
                found.Of[key] = reader.GetInt64(0);
            }
        });
        rows = found;
        return values;
    }

    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public void Check() => Use(SqliteOpenMode.ReadWrite, CheckStructure);

    /// <summary>Adds, replaces or removes values in one transaction; the rows learn of it once it has been made.</summary>
    public void Write(IReadOnlyDictionary<string, PreferenceValue> changes, PreferenceRows rows) =>
        Use(SqliteOpenMode.ReadWrite, command => Change(command, changes, rows));

    /// <summary>A new file of these values, each in its own row.</summary>
    public PreferenceRows Create(IEnumerable<KeyValuePair<string, PreferenceValue>> values)
    {
        var rows = new PreferenceRows();
        Use(SqliteOpenMode.ReadWriteCreate, command =>
        {
            // Tens of thousands of short rows fill pages of the default size quickly: larger ones are split less
            // while the file is built, and are fewer to journal when a save changes rows all over the file.
            command.CommandText = "PRAGMA page_size = 16384";
            command.ExecuteNonQuery();

            // Rows are found by number, through the rows the store holds. Kept in order of their keys, each new row
            // would have to be put in its place among the others: a save of every key took half as long again.
            command.CommandText = "CREATE TABLE preferences (key TEXT NOT NULL, value NOT NULL)";
            command.ExecuteNonQuery();
            Change(command, values, rows);
        });
        return rows;
    }

    public void CopyTo(PreferenceFile target)
    {
        using var source = File.OpenRead(path);
        using var copy = File.Create(target.Path);
        source.CopyTo(copy);
        copy.Flush(flushToDisk: true);
    }

    /// <summary>
    /// Takes the target's place in one step. A journal belongs to one file and must never meet another.
    /// </summary>
    public void MoveTo(PreferenceFile target)
    {
        File.Delete(target.JournalPath);
        File.Move(path, target.Path, overwrite: true);
        if (File.Exists(JournalPath))
        {
            File.Move(JournalPath, target.JournalPath);
        }
    }

    public void Delete()
    {
        File.Delete(path);
        File.Delete(JournalPath);
    }

    private static void CheckStructure(SqliteCommand command)
    {
        command.CommandText = "PRAGMA quick_check(1)";
        if (command.ExecuteScalar() is not "ok")
        {
            throw new InvalidDataException("its pages do not fit together");
        }

        // To SQLite a file cut down to nothing is a sound, empty database.
        command.CommandText = "SELECT count(*) FROM pragma_table_info('preferences') WHERE name IN ('key', 'value')";
        if (command.ExecuteScalar() is not 2L)
        {
            throw new InvalidDataException("it holds no preferences");
        }
    }

    /// <summary>A save has tens of thousands of rows, and a command's work on each would outweigh SQLite's own.</summary>
    private static void Change(
        SqliteCommand command, IEnumerable<KeyValuePair<string, PreferenceValue>> changes, PreferenceRows rows)
    {
        using var transaction = command.Connection!.BeginTransaction();
        var database = command.Connection.Handle!;
        Dictionary<string, long> added = [];
        List<string> removed = [];
        using (var insert = Prepare(database, "INSERT INTO preferences (key, value) VALUES (?, ?)"))
        using (var update = Prepare(database, "UPDATE preferences SET value = ? WHERE rowid = ?"))
        using (var delete = Prepare(database, "DELETE FROM preferences WHERE rowid = ?"))
        {
            var text = new Utf8Text();
            foreach (var (key, value) in changes)
            {
                var isStored = rows.Of.TryGetValue(key, out var row) || added.TryGetValue(key, out row);
                if (value.IsRemoval)
                {
                    if (isStored)
                    {
                        Check(raw.sqlite3_bind_int64(delete, 1, row), database);
                        Run(delete, database);
                        if (!added.Remove(key))
                        {
                            removed.Add(key);
                        }
                    }
                }
                else if (isStored)
                {
                    Check(Bind(update, 1, value, text), database);
                    Check(raw.sqlite3_bind_int64(update, 2, row), database);
                    Run(update, database);
                }
                else
                {
                    Check(raw.sqlite3_bind_text(insert, 1, text.Of(key)), database);
                    Check(Bind(insert, 2, value, text), database);
                    Run(insert, database);
                    added[key] = raw.sqlite3_last_insert_rowid(database);
                }
            }
        }

        transaction.Commit();
        rows.Take(added, removed);
    }

    private static sqlite3_stmt Prepare(sqlite3 database, string statement)
    {
        Check(raw.sqlite3_prepare_v2(database, statement, out var prepared), database);
        return prepared;
    }

    private static void Run(sqlite3_stmt statement, sqlite3 database)
    {
        Check(raw.sqlite3_step(statement), database);
        raw.sqlite3_reset(statement);
    }

    private static void Check(int result, sqlite3 database) => SqliteException.ThrowExceptionForRC(result, database);

    /// <summary>SQLite has no NaN, so one is stored as its four bytes.</summary>
    private static int Bind(sqlite3_stmt statement, int place, PreferenceValue value, Utf8Text text) => value switch
    {
        { Integer: { } integer } => raw.sqlite3_bind_int(statement, place, integer),
        { Float: float.NaN and { } nan } => raw.sqlite3_bind_blob(statement, place, BitConverter.GetBytes(nan)),
        { Float: { } number } => raw.sqlite3_bind_double(statement, place, number),
        _ => raw.sqlite3_bind_text(statement, place, text.Of(value.Text ?? "")),
    };

    private static PreferenceValue Decode(object stored) => stored switch
    {
        long integer => new PreferenceValue(Integer: int.CreateSaturating(integer)),
        double number => new PreferenceValue(Float: (float)number),
        byte[] { Length: sizeof(float) } bits => new PreferenceValue(Float: BitConverter.ToSingle(bits)),
        string text => new PreferenceValue(Text: text),
        _ => throw new InvalidDataException("a value is neither a number nor a text"),
    };

    private void Use(SqliteOpenMode mode, Action<SqliteCommand> work)
    {
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = 1,
        };
        try
        {
            using var connection = new SqliteConnection(settings.ToString());
            connection.Open();
            using var command = connection.CreateCommand();
            work(command);
        }
        catch (SqliteException error) when (error.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            throw new InvalidDataException(error.Message, error);
        }
        catch (SqliteException error)
        {
            throw new IOException($"{path}: {error.Message}", error);
        }
    }
}
