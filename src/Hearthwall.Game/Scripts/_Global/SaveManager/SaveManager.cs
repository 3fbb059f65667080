namespace Hearthwall.Game;

/// <summary>
/// The only reader and writer of the preferences store. This file holds the permanent key set,
/// which outlives every level; the files beside it hold the level in progress.
/// </summary>
public sealed partial class SaveManager : Component
{
    private const string NoVersion = "None";
    private const string PermanentUpgradesPrefix = "PermanentUpgradeSaver";

    /// <summary>Seconds for which a word about the saves stays on screen: long enough to be read.</summary>
    private const float SaveNewsSeconds = 5;
    private const float SaveFailedSeconds = 3;

    /// <summary>The level set was found damaged before it was read, and its spare copy was no better.</summary>
    private static bool isLevelSetDamaged;

    /// <summary>Raised before a level is saved, for units to write their upgrade records.</summary>
    public static event Action? onSaveLevel;

    public static SaveManager Instance { get; private set; } = null!;

    private static GameManager Game => GameManager.Instance;

    /// <summary>Writes the permanent set, and flushes the store one frame later.</summary>
    public void Save() => Save(isTold: false);

    /// <summary>
    /// Writes both key sets after a wait in real time. Told, the player hears that the game was saved once it is on the
    /// disk; a failure is told in any case.
    /// </summary>
    public void DelaySave(float seconds, bool isTold = false) => StartRoutine(DelaySaveImp(seconds, isTold));

    private void Save(bool isTold)
    {
        using var timing = new TimingLog("Save 耗时 ");
        Prefs.SetString("Version", App.Version);
        Prefs.SetFloat("playTime", Game.playTime);
        DBManager.ReportPlayTime(Game.playTime);
        WriteFlag("isShowNewDifficultyGO", Game.isShowNewDifficultyGO);
        WriteFlag("isShowNewPermanentUpgradeGO", Game.isShowNewPermanentUpgradeGO);
        SaveUnitUpgrade(PermanentUpgradesPrefix, Game.permanentUpgradeSaver!.thisUpgrades);
        foreach (var resType in GameManager.ResTypes)
        {
            Prefs.SetInt("Res " + (int)resType, Game.GetRes(resType));
        }

        for (var id = 0; id <= GameManager.HighestDifficultyID; id++)
        {
            WriteFlag("isDifficultyFinished" + id, Game.IsDifficultyFinished(id));
        }

        Prefs.SetFloat("musicVolume", Game.musicVolume);
        Prefs.SetFloat("sfxVolume", Game.sfxVolume);
        WriteFlag("isHighGraphicQuality", Game.isHighGraphicQuality);
        WriteFlag("isHighFrameRate", Game.isHighFrameRate);
        StartRoutine(DelayWriteSaveFile(isTold));
    }

    public void Load()
    {
        isDamageFound = false;
        var isRestored = RestoreFromSpareIfDamaged();
        var hasVersion = Prefs.TryGet("Version", out var version);
        if (version.Text == NoVersion || (!hasVersion && !Prefs.Has("playTime") && !Prefs.Has("Res 0")))
        {
            Log.Info("未读取到已有存档");
            TellHowTheSavesWereFound(isRestored);
            return;
        }

        // Without its marker a save is still read: the marker alone is lost.
        if (version.Text is null)
        {
            ReportNonsense("Version", version.Integer ?? (object?)version.Float);
        }

        using var timing = new TimingLog("Load 耗时 ");
        Game.playTime = ReadFloat("playTime", 0, float.MaxValue);
        Game.isShowNewDifficultyGO = ReadFlag("isShowNewDifficultyGO");
        Game.isShowNewPermanentUpgradeGO = ReadFlag("isShowNewPermanentUpgradeGO");
        LoadPermanentUpgrades();
        foreach (var resType in GameManager.ResTypes)
        {
            Game.SetRes(resType, ReadInt("Res " + (int)resType, 0, GameManager.IsRealRes(resType) ? MostGoods : int.MaxValue));
        }

        for (var id = 0; id <= GameManager.HighestDifficultyID; id++)
        {
            Game.isDifficultyFinished[id] = ReadFlag("isDifficultyFinished" + id);
        }

        Game.musicVolume = ReadFloat("musicVolume", 0, 1, fallback: 1);
        Game.sfxVolume = ReadFloat("sfxVolume", 0, 1, fallback: 1);
        Game.isHighGraphicQuality = ReadFlag("isHighGraphicQuality");
        Game.isHighFrameRate = ReadFlag("isHighFrameRate");
        MusicManager.Instance.SetVolume();
        TellHowTheSavesWereFound(isRestored);
    }

    /// <summary>
    /// Writes what has been saved to the disk now, and tells the player whether it is there. The next save tries again
    /// what failed.
    /// </summary>
    public bool FlushAndTell()
    {
        var isWritten = Flush();
        TipManager.Instance.ShowTip(isWritten ? TipType.AutoSave : TipType.SaveFailed, isWritten ? 1 : SaveFailedSeconds);
        return isWritten;
    }

    public void DeleteSave()
    {
        Prefs.SetString("Version", NoVersion);
        DestroyLevelSave();
    }

    protected override void OnWake() => Instance = this;

    /// <summary>
    /// Puts what has been saved on the disk. Only then does the pause panel give the level's save time: a level
    /// written but not on the disk has not been saved.
    /// </summary>
    private static bool Flush()
    {
        if (!Prefs.Flush())
        {
            return false;
        }

        if (levelWrittenTime is { } written)
        {
            Game.lastSaveLevelTime = written;
            levelWrittenTime = null;
        }

        return true;
    }

    private static IEnumerator<Wait> DelayWriteSaveFile(bool isTold)
    {
        yield return Wait.Frame;
        using var timing = new TimingLog("DelayWriteSaveFile 耗时 ");
        if (!Flush())
        {
            TipManager.Instance.OrNull()?.ShowTip(TipType.SaveFailed, SaveFailedSeconds);
        }
        else if (isTold)
        {
            TipManager.Instance.OrNull()?.ShowTip(TipType.AutoSave, 1);
        }
    }

    /// <summary>
    /// A store that is not whole is replaced by its spare copy if that is; otherwise it is read as it stands, kept as it
    /// was found, and its spare is left alone. True when the spare took its place.
    /// </summary>
    private static bool RestoreFromSpareIfDamaged()
    {
        if (FindDamage(Prefs.All) is not var (damaged, isInLevelSet))
        {
            return false;
        }

        Log.Info($"存档不完整（{damaged}），尝试读取备份");
        if (Prefs.ReadSpare() is { } spare && FindDamage(spare) is null)
        {
            Prefs.UseSpare(spare);
            Log.Info("已从备份恢复存档");
            return true;
        }

        Prefs.KeepAsFound();
        isLevelSetDamaged = isInLevelSet;
        isDamageFound = !isInLevelSet;
        return false;
    }

    /// <summary>Once a run, in the lobby: whether the saves were read whole, and if not, what came of them.</summary>
    private static void TellHowTheSavesWereFound(bool isRestored)
    {
        TipType? news = Prefs.Recovery switch
        {
            PreferenceRecovery.Lost => TipType.SaveLost,
            _ when isDamageFound => TipType.SavePartlyLost,
            PreferenceRecovery.FromSpare => TipType.SaveRestored,
            _ when isRestored => TipType.SaveRestored,
            _ => null,
        };
        if (news is { } tip)
        {
            TipManager.Instance.ShowTip(tip, SaveNewsSeconds);
        }
    }

    private IEnumerator<Wait> DelaySaveImp(float seconds, bool isTold)
    {
        yield return Wait.RealSeconds(seconds);
        Save(isTold);
        SaveLevel();
    }

    private void LoadPermanentUpgrades()
    {
        var holder = Game.permanentUpgradeSaver!;
        var store = LoadUnitUpgrade(PermanentUpgradesPrefix, holder.thisUpgrades) ?? [];
        foreach (var type in UpgradeTypes.Where(Game.IsPermanentUpgrade))
        {
            store.TryAdd(type, 0);
        }

        holder.InitAvaliableUpgrades(store);
    }
}
