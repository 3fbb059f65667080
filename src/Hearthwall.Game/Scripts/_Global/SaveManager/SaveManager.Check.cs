namespace Hearthwall.Game;

/// <summary>
/// Whether a store holds both key sets whole: every key that a save writes, each with a value of its kind. A store
/// that fails this is replaced by the spare copy of the last save, when that passes; otherwise it is read as it is,
/// and what makes no sense costs only its own entry. A save that another build of the game wrote may lack keys that
/// this build added since, so there only a value of the wrong kind counts as damage.
/// </summary>
public sealed partial class SaveManager
{
    /// <summary>Far more entries than any list of a save can have.</summary>
    private const int LongestList = 1_000_000;

    private static readonly string[] RecordFloats =
        ["getDamage", "posX", "posY", "posZ", "sclX", "sclY", "sclZ", "rotX", "rotY", "rotZ", "rotW"];

    /// <summary>The first key found missing or of the wrong kind, and its set; null when both sets are whole.</summary>
    private static (string Key, bool IsInLevelSet)? FindDamage(IReadOnlyDictionary<string, PreferenceValue> stored)
    {
        var version = stored.GetValueOrDefault("Version").Text;
        var check = new StoreCheck(stored, isMissingDamage: version is null || version == App.Version);
        CheckPermanentSet(check);
        if (check.Damaged is { } permanent)
        {
            return (permanent, false);
        }

        if (stored.GetValueOrDefault("isSavedInLevel").Integer == 1)
        {
            CheckLevelSet(check);
        }

        return check.Damaged is { } level ? (level, true) : null;
    }

    private static void CheckPermanentSet(StoreCheck check)
    {
        if (!check.HasAny("Version", "playTime", "Res 0") || check.Text("Version") == NoVersion)
        {
            return;
        }

        check.Floats("playTime");
        check.Integers("isShowNewDifficultyGO", "isShowNewPermanentUpgradeGO", PermanentUpgradesPrefix + UpgradeFlag);
        foreach (var resType in GameManager.ResTypes)
        {
            check.Integers("Res " + (int)resType);
        }

        for (var id = 0; id <= GameManager.HighestDifficultyID; id++)
        {
            check.Integers("isDifficultyFinished" + id);
        }

        check.Floats("musicVolume", "sfxVolume");
        check.Integers("isHighGraphicQuality", "isHighFrameRate");
    }

    private static void CheckLevelSet(StoreCheck check)
    {
        check.Floats("playTimeLevel");
        for (var chunk = 0; chunk < check.Count("chunkNum"); chunk++)
        {
            var index = chunk.ToString();
            check.Floats("chunkPosX" + index, "chunkPosY" + index, "chunkPosZ" + index);
            for (var j = 0; j < check.Count("chunkObjNum" + index); j++)
            {
                CheckRecord(check, $"chunk{index}Obj{j}");
            }
        }

        for (var entry = 0; entry < check.Count(RevivePrefix + "Num"); entry++)
        {
            var prefix = RevivePrefix + entry;
            _ = check.Text(prefix + "cardId");
            check.Integers(prefix + UpgradeFlag);
            check.Floats(prefix + "remainTime", prefix + "getDamage");
            CheckRecord(check, prefix + "obj");
        }

        check.Integers(GlobalUpgradesPrefix + UpgradeFlag);
        foreach (var resType in LevelResTypes)
        {
            check.Integers("LevelRes" + resType, "resMissionNum" + resType, "resMaxNum" + resType, "resMinNum" + resType);
        }

        check.Integers("currentDifficultyID", "invadeWaveCnt");
        check.Floats("invadeTimer");
        for (var wave = 1; wave <= check.Count("invadeWaveNum"); wave++)
        {
            for (var j = 0; j < check.Count($"invadeWave{wave}enemyNum"); j++)
            {
                check.Integers($"invadeWave{wave}enemyType{j}");
            }
        }

        check.Floats("nextInvadeSourcePosX", "nextInvadeSourcePosY", "nextInvadeSourcePosZ");
        check.Integers("isStartAwardGiven", "isWatchedAdThisWave");
    }

    private static void CheckRecord(StoreCheck check, string prefix)
    {
        if (check.Text(prefix + "sUid") is "")
        {
            check.Fail(prefix + "sUid");
        }

        _ = check.Text(prefix + "resPath");
        _ = check.Text(prefix + "groupParentsUid");
        check.Integers(prefix + "collectedCnt");
        foreach (var name in RecordFloats)
        {
            check.Floats(prefix + name);
        }
    }

    /// <summary>
    /// Notes the first key that is missing (where that is damage) or holds a value of another kind; after that, every
    /// list is empty.
    /// </summary>
    private sealed class StoreCheck(IReadOnlyDictionary<string, PreferenceValue> stored, bool isMissingDamage)
    {
        public string? Damaged { get; private set; }

        public void Fail(string key) => Damaged ??= key;

        public bool HasAny(params ReadOnlySpan<string> keys)
        {
            foreach (var key in keys)
            {
                if (stored.ContainsKey(key))
                {
                    return true;
                }
            }

            return false;
        }

        public string? Text(string key)
        {
            if (stored.GetValueOrDefault(key).Text is { } text)
            {
                return text;
            }

            FailUnlessAbsent(key);
            return null;
        }

        public void Integers(params ReadOnlySpan<string> keys)
        {
            foreach (var key in keys)
            {
                _ = Integer(key);
            }
        }

        public void Floats(params ReadOnlySpan<string> keys)
        {
            foreach (var key in keys)
            {
                if (stored.GetValueOrDefault(key).Float is null)
                {
                    FailUnlessAbsent(key);
                }
            }
        }

        /// <summary>The length of a list, which may not be negative or beyond all reason.</summary>
        public int Count(string key)
        {
            if (Integer(key) is { } count && Damaged is null)
            {
                if (count is >= 0 and <= LongestList)
                {
                    return count;
                }

                Fail(key);
            }

            return 0;
        }

        private int? Integer(string key)
        {
            if (stored.GetValueOrDefault(key).Integer is { } integer)
            {
                return integer;
            }

            FailUnlessAbsent(key);
            return null;
        }

        private void FailUnlessAbsent(string key)
        {
            if (isMissingDamage || stored.ContainsKey(key))
            {
                Fail(key);
            }
        }
    }
}
