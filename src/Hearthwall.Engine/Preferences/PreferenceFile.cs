using Microsoft.Data.Sqlite;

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

    /// <summary>Adds or replaces values in one transaction.</summary>
    public void Write(IReadOnlyDictionary<string, PreferenceValue> values) =>
        Use(SqliteOpenMode.ReadWrite, command => Insert(command, values));

    public void Create(IReadOnlyDictionary<string, PreferenceValue> values) =>
        Use(SqliteOpenMode.ReadWriteCreate, command =>
        {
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

    private static void Insert(SqliteCommand command, IReadOnlyDictionary<string, PreferenceValue> values)
    {
        using var transaction = command.Transaction = command.Connection!.BeginTransaction();
        command.CommandText = "INSERT OR REPLACE INTO preferences VALUES ($key, $value)";
        var keyParameter = command.Parameters.AddWithValue("$key", "");
        var valueParameter = command.Parameters.AddWithValue("$value", "");
        foreach (var (key, value) in values)
        {
            keyParameter.Value = key;
            valueParameter.Value = Encode(value);
            command.ExecuteNonQuery();
        }

        transaction.Commit();
    }

    /// <summary>SQLite has no NaN, so one is stored as its four bytes.</summary>
    private static object Encode(PreferenceValue value) => value switch
    {
        { Integer: { } integer } => (long)integer,
        { Float: { } number } when float.IsNaN(number) => BitConverter.GetBytes(number),
        { Float: { } number } => (double)number,
        _ => value.Text ?? "",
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
