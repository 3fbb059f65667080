using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Hearthwall.Engine.Preferences;

/// <summary>
/// Changes to one file in one transaction, which may stay open while more are made. Nothing counts until the commit:
/// dropped before it, the file and its rows are as they were.
/// </summary>
internal sealed class PreferenceTransaction : IDisposable
{
    private readonly PreferenceFile file;
    private readonly SqliteConnection connection;
    private readonly SqliteTransaction transaction;
    private readonly sqlite3 database;
    private readonly sqlite3_stmt insert;
    private readonly sqlite3_stmt update;
    private readonly sqlite3_stmt delete;
    private readonly PreferenceRows rows;
    /// <summary>
    /// Each key the rows gained (no row) or lost (its row), in order: a dropped transaction undoes them last first,
    /// as one key may be both added and removed in it.
    /// </summary>
    private readonly List<(string Key, long? Row)> undo = [];
    private bool isCommitted;
    private readonly Utf8Text text = new();

    /// <param name="table">Makes the table, in the transaction, when the file is new.</param>
    private PreferenceTransaction(PreferenceFile file, SqliteConnection connection, PreferenceRows rows, string? table)
    {
        this.file = file;
        this.connection = connection;
        this.rows = rows;
        transaction = connection.BeginTransaction();
        if (table is not null)
        {
            using var command = connection.CreateCommand();
            command.CommandText = table;
            command.ExecuteNonQuery();
        }

        database = connection.Handle!;
        insert = Prepare("INSERT INTO preferences (key, value) VALUES (?, ?)");
        update = Prepare("UPDATE preferences SET value = ? WHERE rowid = ?");
        delete = Prepare("DELETE FROM preferences WHERE rowid = ?");
    }

    /// <summary>Changes a file whose rows are known.</summary>
    public static PreferenceTransaction Begin(PreferenceFile file, PreferenceRows rows) => file.Translating(() =>
    {
        var connection = file.Connect(SqliteOpenMode.ReadWrite);
        try
        {
            return new PreferenceTransaction(file, connection, rows, table: null);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    });

    /// <summary>Makes a new file, empty until values are given; until the commit it has no table at all.</summary>
    public static PreferenceTransaction BeginNew(PreferenceFile file) => file.Translating(() =>
    {
        var connection = file.Connect(SqliteOpenMode.ReadWriteCreate);
        try
        {
            // Tens of thousands of short rows fill pages of the default size quickly: larger ones are split less
            // while the file is built, and are fewer to journal when a save changes rows all over the file.
            using (var command = connection.CreateCommand())
            {
                command.CommandText = "PRAGMA page_size = 16384";
                command.ExecuteNonQuery();
            }

            // Rows are found by number, through the rows the store holds. Kept in order of their keys, each new row
            // would have to be put in its place among the others: a save of every key took half as long again.
            return new PreferenceTransaction(
                file, connection, new PreferenceRows(), "CREATE TABLE preferences (key TEXT NOT NULL, value NOT NULL)");
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    });

    /// <summary>Adds, replaces or removes values; of two changes to one key the later holds.</summary>
    public void Make(IEnumerable<KeyValuePair<string, PreferenceValue>> changes)
    {
        try
        {
            foreach (var (key, value) in changes)
            {
                Make(key, value);
            }
        }
        catch (SqliteException error)
        {
            throw file.Translated(error);
        }
    }

    /// <summary>Makes the changes count, and returns the rows of the file as it now is.</summary>
    public PreferenceRows Commit() => file.Translating(() =>
    {
        transaction.Commit();
        isCommitted = true;
        return rows;
    });

    public void Dispose()
    {
        if (!isCommitted)
        {
            for (var i = undo.Count - 1; i >= 0; i--)
            {
                if (undo[i] is (var key, { } row))
                {
                    rows.Of[key] = row;
                }
                else
                {
                    rows.Of.Remove(undo[i].Key);
                }
            }

            undo.Clear();
        }

        insert.Dispose();
        update.Dispose();
        delete.Dispose();
        try
        {
            transaction.Dispose();
        }
        catch (SqliteException)
        {
            // A disk that fails the rollback leaves a journal behind, and the next opening of the file rolls it back.
        }
        finally
        {
            connection.Dispose();
        }
    }

    /// <summary>A save has tens of thousands of rows, and a command's work on each would outweigh SQLite's own.</summary>
    private void Make(string key, PreferenceValue value)
    {
        var isStored = rows.Of.TryGetValue(key, out var row);
        if (value.IsRemoval)
        {
            if (isStored)
            {
                Check(raw.sqlite3_bind_int64(delete, 1, row));
                Run(delete);
                rows.Of.Remove(key);
                undo.Add((key, row));
            }
        }
        else if (isStored)
        {
            Check(Bind(update, 1, value));
            Check(raw.sqlite3_bind_int64(update, 2, row));
            Run(update);
        }
        else
        {
            Check(raw.sqlite3_bind_text(insert, 1, text.Of(key)));
            Check(Bind(insert, 2, value));
            Run(insert);
            rows.Of[key] = raw.sqlite3_last_insert_rowid(database);
            undo.Add((key, null));
        }
    }

    private sqlite3_stmt Prepare(string statement)
    {
        Check(raw.sqlite3_prepare_v2(database, statement, out var prepared));
        return prepared;
    }

    private void Run(sqlite3_stmt statement)
    {
        Check(raw.sqlite3_step(statement));
        raw.sqlite3_reset(statement);
    }

    private void Check(int result) => SqliteException.ThrowExceptionForRC(result, database);

    /// <summary>SQLite has no NaN, so one is stored as its four bytes.</summary>
    private int Bind(sqlite3_stmt statement, int place, PreferenceValue value) => value switch
    {
        { Integer: { } integer } => raw.sqlite3_bind_int(statement, place, integer),
        { Float: float.NaN and { } nan } => raw.sqlite3_bind_blob(statement, place, BitConverter.GetBytes(nan)),
        { Float: { } number } => raw.sqlite3_bind_double(statement, place, number),
        _ => raw.sqlite3_bind_text(statement, place, text.Of(value.Text ?? "")),
    };
}
