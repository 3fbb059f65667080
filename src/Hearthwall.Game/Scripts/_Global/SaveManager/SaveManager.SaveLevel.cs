/*
 * Writes the state of the running level into Prefs under the keys that LoadLevel reads, so a
 * change to a key or its numbering has to be made on both sides. SaveLevel lets its subscribers
 * act first, then writes chunks, revive list, global upgrades, resources and invasion. Along the
 * way it collects the prefixes of the upgrade records still in use, and at the end the other
 * upgrade records are deleted, except the lobby's. Chunks, revive entries and waves are stored as
 * a count plus numbered entries.
 */
namespace Hearthwall.Game;

/// <summary>Writing the level in progress.</summary>
public sealed partial class SaveManager
{
    /// <summary>
    /// Stands in the place of a squad's sUid when a revive entry has no squad.
    /// </summary>
    private const string NoSquad = "null";

    /// <summary>
    /// Saving, loading and the damage check all go through this list, which keeps their keys in
    /// step.
    /// </summary>
    private static readonly ResType[] LevelResTypes = [.. GameManager.RealResTypes.Except([ResType.GloryOutside])];

    /// <summary>When the level was last written, until a flush puts it on the disk.</summary>
    private static DateTime? levelWrittenTime;

    public bool isLevelSaveExist => ReadFlag("isSavedInLevel");

    /// <summary>
    /// Only the flag is cleared. The level's other keys stay in the store, but LoadLevel no longer
    /// looks at them.
    /// </summary>
    public void DestroyLevelSave() => WriteFlag("isSavedInLevel", false);

    /// <summary>Writes the level set without flushing. A level that has ended or been left is never written.</summary>
    public void SaveLevel()
    {
        if (Game.isLevelEnd || Game.currentSceneType != SceneType.Level)
        {
            return;
        }

        using (new TimingLog("局内保存完毕，耗时 "))
        {
            // Runs before anything is gathered, so what the subscribers change still gets into
            // this save.
            onSaveLevel?.Invoke();
            WriteFlag("isSavedInLevel", true);
            Prefs.SetFloat("playTimeLevel", Game.playTimeLevel);
            var written = SaveChunks();
            SaveReviveList(written);
            written.Add(GlobalUpgradesPrefix);
            SaveUnitUpgrade(GlobalUpgradesPrefix, Game.globalUpgrades);
            SaveResources();
            SaveInvasion();
            WriteFlag("isStartAwardGiven", Game.isStartAwardGiven);
            WriteFlag("isWatchedAdThisWave", Game.isWatchedAdThisWave);
            // Has to follow the last addition to the set, since a record whose prefix is missing
            // from it is deleted. If this save wrote unitToRevive0 to unitToRevive4, the upgrades
            // of an older unitToRevive5 go.
            ForgetUnitUpgradesBeyond(written);
            levelWrittenTime = Clock.WallNow;
        }

        Game.GC();
    }

    /// <summary>Returns the <c>sUid</c> of every object record written.</summary>
    private static HashSet<string> SaveChunks()
    {
        var recordsByChunk = GatherRecords();
        HashSet<string> saved = [];
        foreach (var (index, (key, records)) in recordsByChunk.Index())
        {
            Save1Chunk(index, key, records);
            saved.UnionWith(records.Select(record => record.sUid));
        }

        // Chunks are renumbered from 0 at each save. After a save of 12 chunks, one of 10 leaves
        // the keys of chunks 10 and 11 behind, and this count keeps them from being read.
        Prefs.SetInt("chunkNum", recordsByChunk.Count);
        return saved;
    }

    private static void Save1Chunk(int index, Vector3 key, List<ObjData> records)
    {
        // The index goes behind the axis: chunk 3 is stored as chunkPosX3, chunkPosY3 and
        // chunkPosZ3.
        WriteVector("chunkPos", key, index.ToString());
        Prefs.SetInt("chunkObjNum" + index, records.Count);
        foreach (var (j, record) in records.Index())
        {
            Save1Obj($"chunk{index}Obj{j}", record);
        }
    }

    /// <summary>The records of every generated chunk, be it awake, asleep or in between.</summary>
    private static OrderedDictionary<Vector3, List<ObjData>> GatherRecords()
    {
        var recordsByChunk = new OrderedDictionary<Vector3, List<ObjData>>();
        foreach (var key in WorldGenerator.Instance.genedPos)
        {
            var waiting = Game.sleepingChunks.GetValueOrDefault(key) ?? Game.chunksToLoad.GetValueOrDefault(key);
            // Copied into a new list, so that the awake objects added below do not end up in the
            // waiting chunk's own list. A chunk with nothing waiting still gets an empty list, and
            // is saved as generated land.
            recordsByChunk[key] = [.. waiting ?? []];
        }

        // A unit that has just crossed a border may be listed on both sides.
        foreach (var go in Game.chunks.Values.SelectMany(objects => objects).Distinct())
        {
            if (Obj.RecordToKeep(go) is not { } record)
            {
                continue;
            }

            // The record's position decides the chunk, not the list in which the object was found.
            var key = Game.WorldPos2ChunkPos(record.pos);
            if (!recordsByChunk.ContainsKey(key) && go.Get<UnitController>() is { isEnemy: false })
            {
                // The middle of a squad can lie off the land.
                key = recordsByChunk.Keys.MinBy(land => Vector3.DistanceSquared(land, key));
            }

            // Enemies and objects other than units that lie outside the generated chunks are not
            // saved.
            recordsByChunk.GetValueOrDefault(key)?.Add(record);
        }

        return recordsByChunk;
    }

    /// <summary>
    /// The remaining time of 0 makes them due at once. Descending order puts true before false, so
    /// the first town center leads the standing buildings.
    /// </summary>
    private static IEnumerable<ReviveData> StandingBuildings() => Game.units.Keys
        .Where(unit => unit.Exists() && unit is { isBuilding: true, isDead: false, isPreviewing: false })
        .OrderByDescending(unit => unit.isFirstTownCenter)
        .Select(unit => new ReviveData(
            unit.thisUpgrades, unit.card.card_id, null, 0, unit.Position, unit.Entity.Rotation, unit.thisBattle.getDamageSum));

    private static void SaveResources()
    {
        foreach (var resType in LevelResTypes)
        {
            Prefs.SetInt("LevelRes" + resType, Game.GetRes(resType));
            Prefs.SetInt("resMissionNum" + resType, Game.resMissionNum[resType]);
            Prefs.SetInt("resMaxNum" + resType, Game.resMaxNum[resType]);
            Prefs.SetInt("resMinNum" + resType, Game.resMinNum[resType]);
        }
    }

    private static void SaveInvasion()
    {
        Prefs.SetInt("currentDifficultyID", Game.currentDifficultyID);
        Prefs.SetInt("invadeWaveCnt", Game.invadeWaveCnt);
        Prefs.SetFloat("invadeTimer", Game.invadeTimer);
        // The loader believes this count only if the wave of that number has its enemyNum key, so
        // the waves must be numbered from 1 without a gap.
        Prefs.SetInt("invadeWaveNum", Game.genedEnemyWaves.Count);
        foreach (var (number, wave) in Game.genedEnemyWaves)
        {
            Prefs.SetInt($"invadeWave{number}enemyNum", wave.Count);
            foreach (var (j, kind) in wave.Index())
            {
                Prefs.SetInt($"invadeWave{number}enemyType{j}", (int)kind);
            }
        }

        WriteVector("nextInvadeSourcePos", Game.nextInvadeSourcePos);
    }

    /// <summary>Buildings are saved as fallen ones that are due at once. Adds the prefix of every entry.</summary>
    private void SaveReviveList(HashSet<string> written)
    {
        // The position in this list becomes the number in the prefix: units already waiting come
        // first, then standing buildings, then those on their way.
        List<ReviveData> entries = [.. Game.unitToRevive, .. StandingBuildings(), .. Game.BuildingsOnTheirWay];
        Prefs.SetInt(RevivePrefix + "Num", entries.Count);
        foreach (var (index, entry) in entries.Index())
        {
            var prefix = RevivePrefix + index;
            written.Add(prefix);
            // An entry without upgrades of its own is written with the ones available to its card,
            // so that it still has a record to load.
            SaveUnitUpgrade(prefix, entry.upgrades ?? Game.GetAvaliableUpgrades(CardDataVesk.Get(entry.cardId)!));
            Prefs.SetString(prefix + "cardId", entry.cardId);
            // The loader accepts nothing below 0: a timer that has run to -0.2 would be reported
            // as nonsense, so it is stored as 0.
            Prefs.SetFloat(prefix + "remainTime", MathF.Max(entry.remainTime, 0));
            Prefs.SetFloat(prefix + "getDamage", entry.getDamage);
            // Load1Obj rejects a record with an empty sUid, so this relies on ObjData bringing
            // one.
            Save1Obj(prefix + "obj", new ObjData
            {
                groupParentsUid = entry.group.OrNull()?.thisObj?.objData.sUid ?? NoSquad,
                pos = entry.pos,
                rotation = entry.rot,
            });
        }
    }
}
