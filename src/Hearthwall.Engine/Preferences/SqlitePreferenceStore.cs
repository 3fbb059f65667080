namespace Hearthwall.Engine.Preferences;

/// <summary>
/// Preferences in an SQLite file, with a checked copy of the last save beside it. A file is only ever changed by
/// a transaction or replaced by a finished draft, so the process may be killed at any moment.
/// </summary>
/// <remarks>
/// The files are used on a thread of the store's own. Changes are written there as they are staged, into a
/// transaction that the flush then commits, so a large save is mostly written by the time it is flushed.
/// </remarks>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    /// <summary>Staged changes are handed to the store's thread this many at a time.</summary>
    private const int BatchSize = 256;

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

    /// <summary>The file whose values were read, if any.</summary>
    private PreferenceFile? readFrom;
    private PreferenceRecovery recovery;

    /// <summary>The spare copy holds what a reader found damaged, and is not to be written again by this store.</summary>
    private bool isSpareKept;

    /// <summary>What the spare copy holds, and in which rows, once it has been read or written by this store.</summary>
    private Dictionary<string, PreferenceValue>? spareValues;
    private PreferenceRows? spareRows;

    /// <summary>Where the main file holds each saved value; none when it is to be written afresh.</summary>
    private PreferenceRows? rows;
    private FileStream? claim;

    private readonly PreferenceWriter writer;

    /// <summary>Changes staged and not yet handed over; only the caller's thread touches them.</summary>
    private KeyValuePair<string, PreferenceValue>[] batch = new KeyValuePair<string, PreferenceValue>[BatchSize];
    private int batched;

    /// <summary>The transaction that holds the changes staged since the last write, and the file it will make.</summary>
    private PreferenceTransaction? staged;
    private PreferenceFile? stagedInto;

    /// <summary>How many changes have been staged since the last write; a write has no more than that.</summary>
    private int stagedCount;

    /// <summary>
    /// Every change since the last write has been staged. A write that failed leaves its changes to the next one,
    /// which then writes them all itself.
    /// </summary>
    private bool isStagingWhole = true;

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

        writer = new PreferenceWriter(DropStaged);
        _ = Task.Run(PreferenceFile.WarmUp);
    }

    /// <summary>A folder of the given name in the user's standard place for data (XDG_DATA_HOME on Linux).</summary>
    public static string UserFolder(string name) => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        name);

    public PreferenceRecovery Recovery => writer.Call(() =>
    {
        saved ??= Load();
        return recovery;
    });

    public Dictionary<string, PreferenceValue> ReadAll() => writer.Call(() => new Dictionary<string, PreferenceValue>(saved ??= Load()));

    public Dictionary<string, PreferenceValue>? ReadSpare() => writer.Call(() =>
    {
        saved ??= Load();
        return readFrom == main && backup.Exists && KnowSpare() ? new Dictionary<string, PreferenceValue>(spareValues!) : null;
    });

    public void KeepAsFound() => writer.Call(() =>
    {
        saved ??= Load();
        if (isSpareKept)
        {
            return true;
        }

        isSpareKept = true;
        if (readFrom is not { Exists: true } found)
        {
            return true;
        }

        // A transaction in progress may already have written to the file: what it held is written again at the flush.
        if (staged is not null)
        {
            DropStaged();
            isStagingWhole = false;
        }

        var aside = NextAside();
        try
        {
            found.CopyTo(aside);
            Log.Info($"The save as it was found is kept as {aside.Path}.");
        }
        catch (Exception error) when (IsDiskFault(error))
        {
            aside.TryDelete();
            Log.Error($"The save as it was found could not be kept aside: {error.Message}");
        }

        return true;
    });

    public void UseSpare(Dictionary<string, PreferenceValue> spare) => writer.Call(() =>
    {
        saved ??= Load();
        DropStaged();
        isStagingWhole = true;
        if (readFrom == main)
        {
            damaged.Add(main);
        }

        readFrom = backup;
        rows = null;
        saved = new Dictionary<string, PreferenceValue>(spare);
        try
        {
            SetDamagedAside();
        }
        catch (Exception error) when (IsDiskFault(error))
        {
            Log.Error($"A damaged save could not be set aside yet: {error.Message}");
        }

        return true;
    });

    public void Stage(string key, PreferenceValue value)
    {
        batch[batched++] = new(key, value);
        if (batched == BatchSize)
        {
            HandOverStaged();
        }
    }

    public void Write(IReadOnlyDictionary<string, PreferenceValue> changes)
    {
        HandOverStaged();
        writer.Call(() =>
        {
            WriteNow(changes);
            return true;
        });
    }

    public void Dispose()
    {
        writer.Dispose();
        claim?.Dispose();
    }

    private void HandOverStaged()
    {
        if (batched > 0)
        {
            var full = batch;
            var count = batched;
            writer.Post(() => StageNow(new ArraySegment<KeyValuePair<string, PreferenceValue>>(full, 0, count)));
            batch = new KeyValuePair<string, PreferenceValue>[BatchSize];
            batched = 0;
        }
    }

    /// <summary>A fault is not reported here: the write that follows finds it again, or does without.</summary>
    private void StageNow(ArraySegment<KeyValuePair<string, PreferenceValue>> changes)
    {
        if (!isStagingWhole)
        {
            return;
        }

        try
        {
            staged ??= BeginStaged();
            staged.Make(changes);
            stagedCount += changes.Count;
        }
        catch (Exception error) when (IsDiskFault(error))
        {
            DropStaged();
            draft.TryDelete();
            isStagingWhole = false;
        }
    }

    private PreferenceTransaction BeginStaged()
    {
        saved ??= Load();
        ClaimFolder();
        if (CanUpdate())
        {
            stagedInto = main;
            return PreferenceTransaction.Begin(main, rows!);
        }

        SetDamagedAside();
        draft.Delete();
        stagedInto = draft;
        var transaction = PreferenceTransaction.BeginNew(draft);
        try
        {
            transaction.Make(saved);
            return transaction;
        }
        catch
        {
            transaction.Dispose();
            throw;
        }
    }

    private void DropStaged()
    {
        staged?.Dispose();
        staged = null;
        stagedInto = null;
        stagedCount = 0;
    }

    private void WriteNow(IReadOnlyDictionary<string, PreferenceValue> changes)
    {
        saved ??= Load();
        try
        {
            ClaimFolder();
            if (!TryCommitStaged(changes))
            {
                WriteUnstaged(changes);
            }
        }
        catch (Exception error) when (IsDiskFault(error) && error is not IOException)
        {
            isStagingWhole = false;
            DropStaged();
            draft.TryDelete();
            throw new IOException(error.Message, error);
        }
        catch
        {
            isStagingWhole = false;
            DropStaged();
            draft.TryDelete();
            throw;
        }
        finally
        {
            DropStaged();
        }

        isStagingWhole = true;
        writer.Post(BackUp);
    }

    private void WriteUnstaged(IReadOnlyDictionary<string, PreferenceValue> changes)
    {
        if (TryUpdate(changes))
        {
            saved = Apply(changes, saved!);
            return;
        }

        // The values held stay as they were until the file has them.
        var rebuilt = Apply(changes, new Dictionary<string, PreferenceValue>(saved!));
        Rebuild(rebuilt);
        saved = rebuilt;
    }

    /// <summary>False when nothing, or not everything, has been staged; the changes are then written as usual.</summary>
    private bool TryCommitStaged(IReadOnlyDictionary<string, PreferenceValue> changes)
    {
        if (staged is null || !isStagingWhole || stagedCount < changes.Count)
        {
            DropStaged();
            return false;
        }

        try
        {
            var committed = staged.Commit();
            if (stagedInto == draft)
            {
                staged.Dispose();
                staged = null;
                draft.MoveTo(main);
            }

            rows = committed;
        }
        catch (Exception error) when (IsDiskFault(error))
        {
            DropStaged();
            return false;
        }

        saved = Apply(changes, saved!);
        return true;
    }

    private static bool IsDiskFault(Exception error) =>
        error is IOException or UnauthorizedAccessException or InvalidDataException;

    /// <summary>The values with the changes made: in the same dictionary, unless the changes are the more.</summary>
    private static Dictionary<string, PreferenceValue> Apply(
        IReadOnlyDictionary<string, PreferenceValue> changes, Dictionary<string, PreferenceValue> values)
    {
        if (changes is Dictionary<string, PreferenceValue> many && many.Count > values.Count)
        {
            // A copy keeps the hash codes it has, where adding every key anew would hash them all again.
            var merged = new Dictionary<string, PreferenceValue>(many);
            foreach (var (key, value) in values)
            {
                merged.TryAdd(key, value);
            }

            foreach (var (key, value) in many)
            {
                if (value.IsRemoval)
                {
                    merged.Remove(key);
                }
            }

            return merged;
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
            readFrom = main;
            return values;
        }

        var lastGood = TryRead(backup, out var found);
        if (lastGood is not null)
        {
            Log.Info($"Using the last good copy of the saves, {backup.Path}.");
            readFrom = backup;
            recovery = PreferenceRecovery.FromSpare;
            spareValues = new Dictionary<string, PreferenceValue>(lastGood);
            spareRows = found;
        }
        else if (damaged.Count > 0)
        {
            recovery = PreferenceRecovery.Lost;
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

    /// <summary>Whether the main file can be changed in place, rather than written afresh.</summary>
    private bool CanUpdate() =>
        damaged.Count == 0 && rows is { IsOutOfDate: false } && main.Exists && new FileInfo(main.Path).Length > 0;

    /// <summary>False when there is no sound file to update.</summary>
    private bool TryUpdate(IReadOnlyDictionary<string, PreferenceValue> changes)
    {
        // An emptied file reports no damage when written to, only a missing table.
        if (!CanUpdate())
        {
            return false;
        }

        try
        {
            main.Write(changes, rows!);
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

    /// <summary>
    /// Brings the spare copy up to the values just written. It is made after the write has returned, on the store's
    /// thread, before whatever is asked next. A spare that this store knows is changed in one transaction by what
    /// differs, so it needs little room on the disk and never takes on damage from the main file; any other is
    /// replaced by a copy of the main file, checked before it takes the spare's place.
    /// </summary>
    private void BackUp()
    {
        if (isSpareKept)
        {
            return;
        }

        try
        {
            if (KnowSpare() && TryUpdateSpare())
            {
                return;
            }

            CopyToSpare();
        }
        catch (InvalidDataException error)
        {
            // The values held are whole, and the next write makes the file afresh from them.
            draft.TryDelete();
            NoteDamage(main, error);
        }
        catch (Exception error) when (IsDiskFault(error))
        {
            spareValues = null;
            spareRows = null;
            draft.TryDelete();
            Log.Error($"The game was saved, but its spare copy was not: {error.Message}");
        }
    }

    /// <summary>Whether the spare's values and rows are known, reading them if need be.</summary>
    private bool KnowSpare()
    {
        if (spareValues is not null && spareRows is { IsOutOfDate: false })
        {
            return true;
        }

        spareValues = null;
        spareRows = null;
        if (!backup.Exists)
        {
            return false;
        }

        try
        {
            spareValues = backup.Read(out var found);
            spareRows = found;
            return !found.IsOutOfDate;
        }
        catch (Exception error) when (IsDiskFault(error))
        {
            SetSpareAside(error);
            return false;
        }
    }

    private void SetSpareAside(Exception damage)
    {
        spareValues = null;
        spareRows = null;
        Log.Error($"The save file {backup.Path} is damaged: {damage.Message}");
        try
        {
            SetAside(backup);
        }
        catch (Exception error) when (IsDiskFault(error))
        {
            Log.Error($"A damaged save could not be set aside yet: {error.Message}");
        }
    }

    /// <summary>False when the spare turns out to be damaged, and has been set aside.</summary>
    private bool TryUpdateSpare()
    {
        var differences = new Dictionary<string, PreferenceValue>();
        foreach (var (key, value) in saved!)
        {
            if (!spareValues!.TryGetValue(key, out var old) || old != value)
            {
                differences[key] = value;
            }
        }

        foreach (var key in spareValues!.Keys)
        {
            if (!saved.ContainsKey(key))
            {
                differences[key] = default;
            }
        }

        if (differences.Count == 0)
        {
            return true;
        }

        // Until the transaction is through, what the spare holds is not known for sure.
        var known = spareValues;
        spareValues = null;
        try
        {
            backup.Write(differences, spareRows!);
        }
        catch (InvalidDataException error)
        {
            SetSpareAside(error);
            return false;
        }

        PreferenceChanges.ApplyTo(differences, known);
        spareValues = known;
        return true;
    }

    private void CopyToSpare()
    {
        draft.Delete();
        main.CopyTo(draft);
        draft.Check();
        draft.MoveTo(backup);
        spareValues = new Dictionary<string, PreferenceValue>(saved!);
        spareRows = rows!.Copy();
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
            SetAside(file);
            damaged.RemoveAt(0);
        }
    }

    private void SetAside(PreferenceFile file)
    {
        if (file.Exists)
        {
            var aside = NextAside();
            file.MoveTo(aside);
            Log.Info($"The damaged file is kept as {aside.Path}.");
        }
    }

    private PreferenceFile NextAside() => Enumerable.InfiniteSequence(1, 1)
        .Select(number => FileNamed($"preferences.damaged-{number}.db"))
        .First(candidate => !candidate.Exists);
}
