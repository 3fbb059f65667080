using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;

namespace Hearthwall.Engine.Preferences;

/// <summary>
/// One SQLite file of keys and values. It is open only for the length of a call or of a transaction, so between them
/// it is a whole file that can be copied or moved, and a disk that was read-only a moment ago gets a fresh try.
/// </summary>
internal sealed class PreferenceFile(string path)
{
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    public string Path => path;

    public bool Exists => File.Exists(path);

    /// <summary>Where SQLite keeps the means to undo a transaction that was cut short.</summary>
    private string JournalPath => path + "-journal";

    /// <summary>
    /// Loads the database library, and runs the code that writes rows until the runtime has made it fast, on a file
    /// that exists only in memory: a save would otherwise do both in its first thousands of rows.
    /// </summary>
    public static void WarmUp()
    {
        using var transaction = PreferenceTransaction.BeginNew(new PreferenceFile(":memory:"));
        PreferenceValue[] kinds = [new(Integer: 1), new(Float: 1), new(Text: "1"), default];
        foreach (var kind in kinds)
        {
            transaction.Make(Enumerable.Range(0, 2000).Select(row => KeyValuePair.Create($"{row}", kind)));
        }
    }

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
                ref var value = ref CollectionsMarshal.GetValueRefOrAddDefault(values, key, out var isTwice);
                value = Decode(reader.GetValue(2));
                found.IsOutOfDate |= isTwice;
                found.Of[key] = reader.GetInt64(0);
            }
        });
        rows = found;
        return values;
    }

    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public void Check() => Use(SqliteOpenMode.ReadWrite, CheckStructure);

    /// <summary>Adds, replaces or removes values in one transaction; if it fails, the rows are as they were.</summary>
    public void Write(IReadOnlyDictionary<string, PreferenceValue> changes, PreferenceRows rows)
    {
        using var transaction = PreferenceTransaction.Begin(this, rows);
        transaction.Make(changes);
        transaction.Commit();
    }

    /// <summary>A new file of these values, each in its own row.</summary>
    public PreferenceRows Create(IEnumerable<KeyValuePair<string, PreferenceValue>> values)
    {
        using var transaction = PreferenceTransaction.BeginNew(this);
        transaction.Make(values);
        return transaction.Commit();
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

    /// <summary>Deletes the file if the disk lets it: what is left is never read.</summary>
    public void TryDelete()
    {
        try
        {
            Delete();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A disk that refuses this has refused the file's making too.
        }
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

    private static PreferenceValue Decode(object stored) => stored switch
    {
        long integer => new PreferenceValue(Integer: int.CreateSaturating(integer)),
        double number => new PreferenceValue(Float: (float)number),
        byte[] { Length: sizeof(float) } bits => new PreferenceValue(Float: BitConverter.ToSingle(bits)),
        string text => new PreferenceValue(Text: text),
        _ => throw new InvalidDataException("a value is neither a number nor a text"),
    };

    /// <summary>A connection of its own, which the caller closes.</summary>
    public SqliteConnection Connect(SqliteOpenMode mode)
    {
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = 1,
        };
        var connection = new SqliteConnection(settings.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Runs work on this file, and reports what SQLite finds wrong as damage or as a fault of the disk.</summary>
    public T Translating<T>(Func<T> work)
    {
        try
        {
            return work();
        }
        catch (SqliteException error)
        {
            throw Translated(error);
        }
    }

    public Exception Translated(SqliteException error) => error.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase
        ? new InvalidDataException(error.Message, error)
        : new IOException($"{path}: {error.Message}", error);

    private void Use(SqliteOpenMode mode, Action<SqliteCommand> work) => Translating(() =>
    {
        using var connection = Connect(mode);
        using var command = connection.CreateCommand();
        work(command);
        return 0;
    });
}
