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
    public static void WarmUp() => new PreferenceFile(":memory:").Create([new("key", new PreferenceValue(Integer: 0))]);

    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public Dictionary<string, PreferenceValue> Read()
    {
        var values = new Dictionary<string, PreferenceValue>();
        Use(SqliteOpenMode.ReadWrite, command =>
        {
            CheckStructure(command);
            command.CommandText = "SELECT key, value FROM preferences";
            using var rows = command.ExecuteReader();
            while (rows.Read())
            {
                var key = rows.GetValue(0) as string ?? throw new InvalidDataException("a key is not a text");
                values[key] = Decode(rows.GetValue(1));
            }
        });
        return values;
    }

    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public void Check() => Use(SqliteOpenMode.ReadWrite, CheckStructure);

    /// <summary>Adds, replaces or removes values in one transaction.</summary>
    public void Write(IReadOnlyDictionary<string, PreferenceValue> values) =>
        Use(SqliteOpenMode.ReadWrite, command => Insert(command, values));

    /// <summary>Of two values under one key the later holds.</summary>
    public void Create(IEnumerable<KeyValuePair<string, PreferenceValue>> values) =>
        Use(SqliteOpenMode.ReadWriteCreate, command =>
        {
            // Tens of thousands of short rows fill pages of the default size quickly: larger ones are split less
            // while the file is built, and are fewer to journal when a save changes rows all over the file.
            command.CommandText = "PRAGMA page_size = 16384";
            command.ExecuteNonQuery();
            command.CommandText = "CREATE TABLE preferences (key TEXT PRIMARY KEY, value NOT NULL) WITHOUT ROWID";
            command.ExecuteNonQuery();
            Insert(command, values);
        });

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
    private static void Insert(SqliteCommand command, IEnumerable<KeyValuePair<string, PreferenceValue>> values)
    {
        using var transaction = command.Connection!.BeginTransaction();
        var database = command.Connection.Handle;
        SqliteException.ThrowExceptionForRC(
            raw.sqlite3_prepare_v2(database, "INSERT OR REPLACE INTO preferences VALUES (?, ?)", out var insert), database);
        SqliteException.ThrowExceptionForRC(
            raw.sqlite3_prepare_v2(database, "DELETE FROM preferences WHERE key = ?", out var delete), database);
        using (insert)
        using (delete)
        {
            foreach (var (key, value) in values)
            {
                var statement = value.IsRemoval ? delete : insert;
                SqliteException.ThrowExceptionForRC(raw.sqlite3_bind_text(statement, 1, key), database);
                if (!value.IsRemoval)
                {
                    SqliteException.ThrowExceptionForRC(Bind(insert, 2, value), database);
                }

                SqliteException.ThrowExceptionForRC(raw.sqlite3_step(statement), database);
                raw.sqlite3_reset(statement);
            }
        }

        transaction.Commit();
    }

    /// <summary>SQLite has no NaN, so one is stored as its four bytes.</summary>
    private static int Bind(sqlite3_stmt statement, int place, PreferenceValue value) => value switch
    {
        { Integer: { } integer } => raw.sqlite3_bind_int(statement, place, integer),
        { Float: float.NaN and { } nan } => raw.sqlite3_bind_blob(statement, place, BitConverter.GetBytes(nan)),
        { Float: { } number } => raw.sqlite3_bind_double(statement, place, number),
        _ => raw.sqlite3_bind_text(statement, place, value.Text ?? ""),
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
