namespace Hearthwall.Engine.Preferences;

/// <summary>
/// Preferences in an SQLite file, with a checked copy of the last save beside it. A file is only ever changed by
/// a transaction or replaced by a finished draft, so the process may be killed at any moment.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    public const string FileName = "preferences.db";
    public const string BackupName = "preferences.backup.db";

    /// <summary>What opening a locked file reports on Linux, macOS and Windows.</summary>
    private static readonly int[] SharingViolations = [11, 35, unchecked((int)0x80070020)];

    private readonly string folder;
    private readonly PreferenceFile main;
    private readonly PreferenceFile backup;
    private readonly PreferenceFile draft;

    /// <summary>
    /// Files found damaged that are still in their place, because the disk would not let them be moved.
    /// </summary>
    private readonly List<PreferenceFile> damaged = [];

    private Dictionary<string, PreferenceValue>? saved;

    /// <summary>Where the main file holds each saved value; none when it is to be written afresh.</summary>
    private PreferenceRows? rows;
    private FileStream? claim;

    /// <exception cref="StoreInUseException">Another store has this folder open.</exception>
    public SqlitePreferenceStore(string folder)
    {
        this.folder = folder;
        main = FileNamed(FileName);
        backup = FileNamed(BackupName);
        draft = FileNamed("preferences.draft.db");
        try
        {
            ClaimFolder();
        }
        catch (Exception error) when (IsDiskFault(error) && error is not StoreInUseException)
        {
            // The game can be played from a disk that cannot be written; each save will report it.
        }
    }

    /// <summary>A folder of the given name in the user's standard place for data (XDG_DATA_HOME on Linux).</summary>
    public static string UserFolder(string name) => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        name);

    public Dictionary<string, PreferenceValue> ReadAll() => new(saved ??= Load());

    public void Write(IReadOnlyDictionary<string, PreferenceValue> changes)
    {
        saved ??= Load();
        Dictionary<string, PreferenceValue>? rebuilt = null;
        try
        {
            ClaimFolder();
            if (!TryUpdate(changes))
            {
                // The values held stay as they were until the file has them.
                rebuilt = Apply(changes, new Dictionary<string, PreferenceValue>(saved));
                Rebuild(rebuilt);
            }
        }
        catch (Exception error) when (IsDiskFault(error) && error is not IOException)
        {
            throw new IOException(error.Message, error);
        }

        saved = rebuilt ?? Apply(changes, saved);
        BackUp();
    }

    public void Dispose() => claim?.Dispose();

    private static bool IsDiskFault(Exception error) =>
        error is IOException or UnauthorizedAccessException or InvalidDataException;

    /// <summary>The values with the changes made, in the same dictionary unless there were none before.</summary>
    private static Dictionary<string, PreferenceValue> Apply(
        IReadOnlyDictionary<string, PreferenceValue> changes, Dictionary<string, PreferenceValue> values)
    {
        if (values.Count == 0 && changes is Dictionary<string, PreferenceValue> first)
        {
            // A copy keeps the hash codes it has, where adding every key anew would hash them all again.
            var copy = new Dictionary<string, PreferenceValue>(first);
            foreach (var (key, value) in first)
            {
                if (value.IsRemoval)
                {
                    copy.Remove(key);
                }
            }

            return copy;
        }

        PreferenceChanges.ApplyTo(changes, values);
        return values;
    }

    private PreferenceFile FileNamed(string name) => new(Path.Combine(folder, name));

    /// <summary>The system lets go of the lock however the process ends, so a crash leaves none behind.</summary>
    private void ClaimFolder()
    {
        try
        {
            Directory.CreateDirectory(folder);
            var lockPath = Path.Combine(folder, "preferences.lock");
            claim ??= File.Open(lockPath, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException error) when (SharingViolations.Contains(error.HResult))
        {
            throw new StoreInUseException(folder);
        }
    }

    private Dictionary<string, PreferenceValue> Load()
    {
        if (TryRead(main, out rows) is { } values)
        {
            return values;
        }

        // A new player has no file to read, and would wait for the library in the middle of the first save.
        _ = Task.Run(PreferenceFile.WarmUp);
        var lastGood = TryRead(backup, out _);
        if (lastGood is not null)
        {
            Log.Info($"Using the last good copy of the saves, {backup.Path}.");
        }

        try
        {
            SetDamagedAside();
        }
        catch (Exception error) when (IsDiskFault(error))
        {
            Log.Error($"A damaged save could not be set aside yet: {error.Message}");
        }

        return lastGood ?? [];
    }

    private Dictionary<string, PreferenceValue>? TryRead(PreferenceFile file, out PreferenceRows? found)
    {
        found = null;
        try
        {
            return file.Exists ? file.Read(out found) : null;
        }
        catch (Exception error) when (IsDiskFault(error))
        {
            NoteDamage(file, error);
            return null;
        }
    }

    /// <summary>False when there is no sound file to update.</summary>
    private bool TryUpdate(IReadOnlyDictionary<string, PreferenceValue> changes)
    {
        // An emptied file reports no damage when written to, only a missing table.
        if (damaged.Count > 0 || rows is null or { IsOutOfDate: true } || !main.Exists || new FileInfo(main.Path).Length == 0)
        {
            return false;
        }

        try
        {
            main.Write(changes, rows);
            return true;
        }
        catch (InvalidDataException error)
        {
            NoteDamage(main, error);
            return false;
        }
    }

    private void Rebuild(IEnumerable<KeyValuePair<string, PreferenceValue>> values)
    {
        SetDamagedAside();
        draft.Delete();
        var created = draft.Create(values);
        draft.MoveTo(main);
        rows = created;
    }

    /// <summary>The copy is checked before it replaces the last one, so damage never spreads to the backup.</summary>
    private void BackUp()
    {
        try
        {
            draft.Delete();
            main.CopyTo(draft);
            draft.Check();
            draft.MoveTo(backup);
        }
        catch (InvalidDataException error)
        {
            NoteDamage(main, error);
            throw new IOException($"{main.Path} will be written afresh.", error);
        }
        catch (Exception error) when (IsDiskFault(error))
        {
            Log.Error($"The game was saved, but its spare copy was not: {error.Message}");
        }
    }

    private void NoteDamage(PreferenceFile file, Exception error)
    {
        Log.Error($"The save file {file.Path} is damaged: {error.Message}");
        damaged.Add(file);
    }

    private void SetDamagedAside()
    {
        while (damaged is [var file, ..])
        {
            if (file.Exists)
            {
                var aside = Enumerable.InfiniteSequence(1, 1)
                    .Select(number => FileNamed($"preferences.damaged-{number}.db"))
                    .First(candidate => !candidate.Exists);
                file.MoveTo(aside);
                Log.Info($"The damaged file is kept as {aside.Path}.");
            }

            damaged.RemoveAt(0);
        }
    }
}
