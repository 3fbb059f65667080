/*
 * Rebuilds a level from the key set in Prefs, mostly by filling the fields of Game. LoadLevel
 * first needs a chunk count above zero, then restores chunks, the revive list, upgrades, resources
 * and the invasion in that order. Chunks come first because the revive list looks up its squads
 * among existing objects. A bad entry is skipped or replaced, and raises the shared isDamageFound,
 * which LoadLevel reads at the end to tell the player that part of the save was lost.
 */
namespace Hearthwall.Game;

/// <summary>Reading the level in progress.</summary>
public sealed partial class SaveManager
{
    private const float LongestPeace = 100_000;

    /// <summary>Restores the saved level into the level scene; false when there is none to restore.</summary>
    public bool LoadLevel()
    {
        Game.lastLoadLevelTime = Clock.WallNow;
        Game.isSavedThisWaveEnd = false;
        // Takes over damage noted before this load and clears that note, so that a later load does
        // not report it again. From here on ReportNonsense can raise the flag as well.
        isDamageFound = isLevelSetDamaged;
        isLevelSetDamaged = false;
        var chunkCount = isLevelSaveExist ? ReadCount("chunkNum", index => "chunkObjNum" + index) : 0;
        // A set without chunks counts as no level, even when isSavedInLevel is set.
        if (chunkCount == 0)
        {
            Log.Info("未读取到关卡内存档");
            return false;
        }

        using var timing = new TimingLog("局内加载完毕，耗时 ");
        Game.playTimeLevel = ReadFloat("playTimeLevel", 0, float.MaxValue);
        LoadChunks(chunkCount);
        LoadReviveList();
        Game.isBuildingLoading = true;
        // The current global upgrades serve only as the list of types to read; without a saved
        // record the result is null.
        Game.InitGlobalUpgrades(LoadUnitUpgrade(GlobalUpgradesPrefix, Game.globalUpgrades));
        LoadResources();
        LoadInvasion();
        Game.CheckJobs(false);
        Game.isStartAwardGiven = ReadFlag("isStartAwardGiven");
        Game.isWatchedAdThisWave = ReadFlag("isWatchedAdThisWave");
        if (isDamageFound)
        {
            TipManager.Instance.ShowTip(TipType.LevelSavePartlyLost, SaveNewsSeconds);
        }

        return true;
    }

    private static void LoadChunks(int count)
    {
        for (var index = 0; index < count; index++)
        {
            if (ReadVector("chunkPos", index.ToString()) is not { } key)
            {
                continue;
            }

            // The position becomes a dictionary key, so it must equal its own rounded and
            // flattened form exactly: an X of 10.4 is refused before its records are read. When
            // two chunks share a position, the first stays and the second is dropped with its
            // records.
            if (key != Vector3.Round(key).Flat() || !Game.chunksToLoad.TryAdd(key, ReadChunkRecords(index)))
            {
                ReportNonsense("chunkPos" + index, key);
                continue;
            }

            // GatherRecords goes through genedPos, so a chunk missing from it would be left out of
            // the next save.
            WorldGenerator.Instance.genedPos.Add(key);
            Game.isChunkSleeping[key] = true;
        }

        // Ends only because Load1Chunk takes entries out of chunksToLoad. The rebake is requested
        // once, after the last chunk.
        while (Game.chunksToLoad.Count > 0)
        {
            Game.Load1Chunk();
        }

        Game.DelayReBake();
    }

    private static List<ObjData> ReadChunkRecords(int chunk)
    {
        var records = new List<ObjData>();
        // A stored 5 is believed if entry 4 has its sUid. Otherwise the entries are counted from 0
        // up to the first gap.
        var count = ReadCount("chunkObjNum" + chunk, j => $"chunk{chunk}Obj{j}sUid");
        for (var j = 0; j < count; j++)
        {
            var prefix = $"chunk{chunk}Obj{j}";
            // Load1Obj has already reported what was wrong with the record.
            if (Load1Obj(prefix) is not { } record)
            {
                continue;
            }

            if (IsWorldObject(record))
            {
                records.Add(record);
            }
            else
            {
                ReportNonsense(prefix + "resPath", record.resPath);
            }
        }

        return records;
    }

    /// <summary>A saved path may name only the template of something that stands in a chunk.</summary>
    private static bool IsWorldObject(ObjData record) =>
        record.scale is { X: > 0 and < 100, Y: > 0 and < 100, Z: > 0 and < 100 }
        && Template.Find(record.resPath)?.Prototype is { } sample
        && sample.Components.Any(component => component is GroundPlane or ResPoint or UnitController);

    /// <summary>
    /// Null for an id that matches no object and for a unit that is not a squad.
    /// </summary>
    private static UnitController? FindSquad(string sUid) =>
        ObjData.allObjs.GetValueOrDefault(sUid)?.obj.OrNull()?.thisUnit is { isGroup: true } squad ? squad : null;

    private static void LoadResources()
    {
        // A value outside 0 to MostGoods is not clamped but reads as 0: 12,000,000 gives 0, and so
        // does -5.
        foreach (var resType in LevelResTypes)
        {
            Game.SetRes(resType, ReadInt("LevelRes" + resType, 0, MostGoods));
            Game.resMissionNum[resType] = ReadInt("resMissionNum" + resType, 0, MostGoods);
            Game.resMaxNum[resType] = ReadInt("resMaxNum" + resType, 0, MostGoods);
            Game.resMinNum[resType] = ReadInt("resMinNum" + resType, 0, MostGoods);
        }
    }

    private static void LoadInvasion()
    {
        var difficultyID = Prefs.GetInt("currentDifficultyID");
        if (InvadeDataVer3.Get(difficultyID) is null)
        {
            // The difficulty that Game already has stays in force, and the waves below are read or
            // drawn under it.
            ReportNonsense("currentDifficultyID", difficultyID);
        }
        else
        {
            Game.currentDifficultyID = difficultyID;
        }

        var waveCount = Game.Difficulty.LastWave;
        // An absent key reads as 0, which lies below the minimum of 1, so it is reported and the
        // count becomes 1.
        Game.invadeWaveCnt = ReadInt("invadeWaveCnt", 1, HighestLevel, fallback: 1);
        Game.invadeTimer = ReadFloat("invadeTimer", -LongestPeace, LongestPeace);
        // Replaces the false set at the start of LoadLevel: if the time is already under the
        // threshold, this wave's end counts as saved.
        Game.isSavedThisWaveEnd = Game.invadeResTime < Game.invadeSaveTimeTh;

        // Waves are numbered from 1, so entry 0 of the list is found under invadeWave1enemyNum.
        var savedWaves = ReadCount("invadeWaveNum", index => $"invadeWave{index + 1}enemyNum");

        // A wave that the save lacks is drawn afresh, so that every wave up to the last can still be sent.
        Game.genedEnemyWaves = [];
        for (var number = 1; number <= waveCount; number++)
        {
            // With 30 waves and 12 saved, 1 to 12 are read and 13 to 30 drawn. A saved wave left
            // empty by ReadWave is drawn too, and saved waves beyond the last are ignored.
            var wave = number <= savedWaves ? ReadWave("invadeWave" + number) : [];
            Game.genedEnemyWaves[number] = wave.Count > 0 ? wave : Game.GetWave(number);
        }

        Game.nextInvadeSourcePos = ReadVector("nextInvadeSourcePos") ?? Vector3.Zero;
    }

    private static List<EnemyType> ReadWave(string prefix)
    {
        var wave = new List<EnemyType>();
        var count = ReadCount(prefix + "enemyNum", j => prefix + "enemyType" + j);
        for (var j = 0; j < count; j++)
        {
            var kind = (EnemyType)Prefs.GetInt(prefix + "enemyType" + j);
            // A kind without card data, or a chest, is left out, and the wave becomes shorter by
            // one.
            if (CardDataVesk.Get(kind) is null || GameManager.IsChest(kind))
            {
                ReportNonsense(prefix + "enemyType" + j, kind);
            }
            else
            {
                wave.Add(kind);
            }
        }

        return wave;
    }

    private void LoadReviveList()
    {
        Game.unitToRevive.Clear();
        var count = ReadCount(RevivePrefix + "Num", index => $"{RevivePrefix}{index}cardId");
        for (var index = 0; index < count; index++)
        {
            var prefix = RevivePrefix + index;
            var cardId = Prefs.GetString(prefix + "cardId");
            if (CardDataVesk.Get(cardId) is not { } card)
            {
                ReportNonsense(prefix + "cardId", cardId);
            }
            else if (Load1Obj(prefix + "obj") is { } place)
            {
                // The card decides which upgrades are looked for, and only a soldier gets a squad.
                // Of the object record, only squad id, position and rotation are used.
                Game.unitToRevive.Add(new ReviveData(
                    LoadUnitUpgrade(prefix, Game.GetAvaliableUpgrades(card)),
                    cardId,
                    card.card_type == CardType.Soldier ? FindSquad(place.groupParentsUid) : null,
                    ReadFloat(prefix + "remainTime", 0, float.MaxValue),
                    place.pos,
                    place.rotation,
                    ReadDamage(prefix + "getDamage")));
            }
        }
    }
}
