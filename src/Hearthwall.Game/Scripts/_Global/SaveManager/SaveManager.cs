namespace Hearthwall.Game;

/// <summary>
/// The only reader and writer of the preferences store. This file holds the permanent key set,
/// which outlives every level; the files beside it hold the level in progress.
/// </summary>
public sealed partial class SaveManager : Component
{
    private const string NoVersion = "None";
    private const string PermanentUpgradesPrefix = "PermanentUpgradeSaver";

    /// <summary>Raised before a level is saved, for units to write their upgrade records.</summary>
    public static event Action? onSaveLevel;

    public static SaveManager Instance { get; private set; } = null!;

    private static GameManager Game => GameManager.Instance;

    /// <summary>Writes the permanent set, and flushes the store one frame later.</summary>
    public void Save()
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
        StartRoutine(DelayWriteSaveFile());
    }

    public void Load()
    {
        if (Prefs.GetString("Version", NoVersion) == NoVersion)
        {
            Log.Info("未读取到已有存档");
            return;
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
    }

    public void DeleteSave()
    {
        Prefs.SetString("Version", NoVersion);
        DestroyLevelSave();
    }

    /// <summary>Writes both key sets after a wait in real time.</summary>
    public void DelaySave(float seconds) => StartRoutine(DelaySaveImp(seconds));

    protected override void OnWake() => Instance = this;

    private static IEnumerator<Wait> DelayWriteSaveFile()
    {
        yield return Wait.Frame;
        using var timing = new TimingLog("DelayWriteSaveFile 耗时 ");
        Prefs.Flush();
    }

    private IEnumerator<Wait> DelaySaveImp(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        Save();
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
