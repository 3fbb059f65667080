using Hearthwall.Playtest.Driving;

namespace Hearthwall.Playtest.Saves;

/// <summary>Restarts the program from every save that a run makes, and compares what comes back with what was there.</summary>
public sealed class Reloader
{
    /// <summary>A save reaches the store in the frame after it is made.</summary>
    private const int FlushFrames = 2;

    /// <summary>What the game logs when a save it reads lacks a key that it writes, or holds one of the wrong kind.</summary>
    private const string DamageFound = "存档不完整";

    private readonly GameRun run;
    private readonly MemoryPreferenceStore store;
    private readonly Queue<(LevelSnapshot Snapshot, long Frame)> unflushed = new();
    private readonly Queue<(LevelSnapshot Snapshot, Dictionary<string, PreferenceValue> Stored)> saves = new();

    private readonly Action<Dictionary<string, PreferenceValue>>? spoil;

    /// <param name="run">The run whose saves are compared.</param>
    /// <param name="spoil">Changes each save before the program restarts from it, to show what the comparison notices.</param>
    public Reloader(GameRun run, Action<Dictionary<string, PreferenceValue>>? spoil = null)
    {
        this.run = run;
        this.spoil = spoil;
        store = (MemoryPreferenceStore)run.Store;
        run.Stepped += KeepFlushedSaves;
        SaveManager.onSaveLevel += NoteSave;
    }

    public int Reloads { get; private set; }

    public List<string> Mismatches { get; } = [];

    /// <summary>Restarts from each save made since the last call, and leaves the game running from the newest.</summary>
    public void ReloadNewSaves()
    {
        // The saves of a level that has ended belong to it alone: the next level must not restart from them.
        if (run.Scene == SceneType.Level && run.Game.isLevelEnd)
        {
            unflushed.Clear();
            saves.Clear();
        }

        // No save holds an open award choice, so that is made first.
        if (unflushed.Count > 0 || run.Game.isLevelEnd || run.Scene != SceneType.Level || run.Hud.AwardSelectPanel.IsActive)
        {
            return;
        }

        while (saves.TryDequeue(out var save))
        {
            run.Logged += NoteDamage;
            run.Restart(whileClosed: () =>
            {
                store.Values.Clear();
                var stored = new Dictionary<string, PreferenceValue>(save.Stored);
                spoil?.Invoke(stored);
                store.Write(stored);
            });
            SaveManager.onSaveLevel += NoteSave;
            Mismatches.AddRange(save.Snapshot.Differences(ContinueWithTimeStopped()));
            run.Logged -= NoteDamage;
            Reloads++;
            run.Hands.Tap(Key.Space);
        }
    }

    /// <summary>
    /// A save that nobody spoiled is read as whole: the check of what a save holds and the save itself agree on every
    /// key.
    /// </summary>
    private void NoteDamage(LogEntry entry)
    {
        if (spoil is null && entry.Text.StartsWith(DamageFound, StringComparison.Ordinal))
        {
            Mismatches.Add("a whole save was taken for a damaged one: " + entry.Text);
        }
    }

    private void NoteSave() => unflushed.Enqueue((LevelSnapshot.OfEverything(), run.Frames));

    private void KeepFlushedSaves()
    {
        while (unflushed.TryPeek(out var save) && run.Frames >= save.Frame + FlushFrames)
        {
            unflushed.Dequeue();

            // A save made since has already written over this one, so only that one can be restarted from.
            if (unflushed.Count == 0)
            {
                saves.Enqueue((save.Snapshot, store.ReadAll()));
            }
        }
    }

    /// <summary>Game time is held through the whole load, or the comparison would see the world move on.</summary>
    private LevelSnapshot ContinueWithTimeStopped()
    {
        void Pause(LogEntry entry) => run.Game.SetPause(true);

        run.ReachLobby();
        run.Hands.Press("ContinueButton");
        run.Game.SetPause(true);
        run.Logged += Pause;

        // A resource point whose wait was all but over tries to renew within a few frames, even in a pause.
        run.WaitUntil(() => run.Scene == SceneType.Level && run.Game.frameCntInLevel == 2);
        var land = LevelSnapshot.OfLand();
        run.WaitForScene(SceneType.Level);
        run.Logged -= Pause;
        return land.WithTown();
    }
}
