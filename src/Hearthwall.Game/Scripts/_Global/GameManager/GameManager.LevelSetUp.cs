/*
 * Takes the game from the lobby into a level and resets whatever the last level left behind.
 * EnterLevel notes the difficulty and starts the routine that loads the level scene once the cover
 * has faded in. InitLevelAwake then empties the per-level state through the Forget methods, and
 * must run before InitLevelStart, which fills the same collections. InitLevelStart either restores
 * a save or founds a colony, and finally lays the difficulty over the upgrades.
 */
namespace Hearthwall.Game;

/// <summary>Entering a level: forgetting the last one, then restoring the save or starting anew.</summary>
public sealed partial class GameManager
{
    private const float SettlerHeading = 176.1f;
    private static readonly Vector3 SettlerStart = new(25, 0, 25);

    public int currentDifficultyID;

    /// <summary>
    /// Looked up afresh on each access, so it follows currentDifficultyID, which must name an
    /// existing difficulty: the exclamation mark only silences the compiler.
    /// </summary>
    public InvadeDataVer3 Difficulty => InvadeDataVer3.Get(currentDifficultyID)!;

    public void EnterLevel(int difficultyID)
    {
        // Set before the scene loads, because InitLevelStart reads it through Difficulty. The
        // routine is kept in sceneChange so that CancelSceneChange can stop it.
        currentDifficultyID = difficultyID;
        sceneChange = StartRoutine(DelayStartNewLevel(LoadPanel.defaultFadeTime));
        LoadPanel.Instance.Fade(true);
        MusicManager.Instance.SetState(MusicState.Null);
    }

    /// <summary>Forgets the previous level, before anything in the new one has started.</summary>
    public void InitLevelAwake()
    {
        ForgetChunks();
        ForgetUnits();
        ForgetJobs();
        ForgetBooks();
        ForgetInvasion();
        ForgetFallen();
        ObjData.allObjs.Clear();
        cursorManager.ResetForLevel();
        isNavMeshDirty = false;
        isCameraFollow = true;
        playTimeLevel = 0;
        frameCntInLevel = 0;
        // A level that ran to its end left the speed at 0 and the game paused, so without these
        // two lines the next one would start frozen.
        gameSpeed = 1;
        SetPause(false);
    }

    public void InitLevelStart()
    {
        InitResDetail();
        invadeTimer = 0;
        InitGlobalUpgrades(null);
        // The defaults above come first, since setting them after the load would overwrite what
        // the save restored.
        var isNew = !SaveManager.Instance.LoadLevel();
        if (isNew)
        {
            StartNewColony();
        }

        AddJobs();
        // After a closed level this flag is still true, so IsLevelRunning stays false until the
        // colony is in place.
        isLevelEnd = false;
        if (isNew)
        {
            GenerateAllWaves();
        }

        Hud.RefreshRelicUI();
        MusicManager.Instance.SetState(MusicState.FirstPeace);
        // Two places per upgrade level: level 3 adds 6 to the capacity.
        AddRes(ResType.PopCapacity, 2 * GetPermanentUpgradeLevel(UpgradeType.Pop2Permanent));
        ApplyDifficulty();
        // Makes the next UpdateLevel ask for a rebuild of the navigation data.
        isFirstFrameInLevel = true;
    }

    private static IEnumerator<Wait> DelayStartNewLevel(float delayTime) =>
        SceneController.LoadAfter(delayTime, SceneNames.Level);

    private void StartNewColony()
    {
        WorldGenerator.Instance.MarkGenChunk(Vector3.Zero, false);
        GameTool.InstantiateGameObjectByPath(
            Prefabs.Settler, null, SettlerStart, Rotations.Euler(0, SettlerHeading, 0));
        DBManager.Charge("开始一关");
        SetNewNextInvadePos();
        RefreshNextInvadeTip();
    }

    private void GenerateAllWaves()
    {
        // Waves count from 1, as invadeWaveCnt does, so the last index is Count itself.
        for (var wave = 1; wave <= Difficulty.waveDatas.Count; wave++)
        {
            GetWave(wave);
        }
    }

    /// <summary>
    /// Assigns instead of adding, so the rates replace whatever these four entries held and do not
    /// pile up when applied again.
    /// </summary>
    private void ApplyDifficulty()
    {
        globalUpgrades[UpgradeType.EnemyAddAtk1] = Difficulty.enemyStrengthenRate;
        globalUpgrades[UpgradeType.EnemyAddDef1] = Difficulty.enemyStrengthenRate;
        globalUpgrades[UpgradeType.EnemyAddHealth1] = Difficulty.enemyStrengthenRate;
        globalUpgrades[UpgradeType.AwardAddRate1] = Difficulty.awardAddRate;
    }

    private void ForgetChunks()
    {
        chunks = [];
        sleepingChunks = [];
        shouldChunkSleeping = [];
        isChunkSleeping = [];
        chunksToUnload = [];
        chunksToLoad = [];
        chunksLastActTime = [];
        lastAreaStamps.Clear();
        lastStamp = null;
        frontierChunks.Clear();
        chunksSeenByFog = 0;
    }

    private void ForgetUnits()
    {
        units = [];
        heros = [];
        townCenters = [];
        unitPlaces = [];
        woodTowerNum = 0;
        woodWallNum = 0;
    }

    private void ForgetJobs()
    {
        resPointsToCollect = [];
        worksites = [];
        collectJobs = [];
        produceJobs = [];
        allJobs = [];
        jobLists = [];
        sleepingWorkers = [];
        latestLaunchTime = 0;
    }

    private void ForgetBooks()
    {
        resSlotUI = [];
        resProduceSpeed = [];
        resMissionNum = [];
        resMaxNum = [];
        resMinNum = [];
        resFullTimeWorker = [];
        globalUpgrades = [];
        isGlobalUpgradeInited = false;
        isStartAwardGiven = false;
        waitingTreasures.Clear();
        InitRes();
        // InitRes zeroes most stocks directly, past the running total that SetRes keeps, so the
        // total has to be reset by hand.
        resStorageSum = 0;
        nowPop = 0;
    }

    private void ForgetInvasion()
    {
        invadeEnemy = [];
        genedEnemyWaves = [];
        encounterEnemy = [];
        encounterEnemyTimer = 0;
        invadeTimer = 0;
        invadeWaveCnt = 1;
        invadeAtkTarget = null;
        isAlert = false;
        // Left true, this would keep AdvancePeaceTimer from counting.
        isInvading = false;
        isInvadeGenerating = false;
        isWatchedAdThisWave = false;
        // Null differs from any number, so the first ShowCountdown writes the text even if the
        // last level stopped at the same second.
        shownCountdown = null;
    }

    /// <summary>The fallen of another level, buildings on their way back included, stay there.</summary>
    private void ForgetFallen()
    {
        unitToRevive = [];
        buildingToRevive = [];
        // Left true, this would hold back every hero who is due in UpdateRevive.
        isBuildingLoading = false;
        ClearHandOver();
    }
}
