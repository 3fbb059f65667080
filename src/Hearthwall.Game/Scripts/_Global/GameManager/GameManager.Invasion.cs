/*
 * Runs a wave from the choice of its source to its award. RefreshNextInvadeTip derives the spawn
 * point and marker from the source, and StartWave launches InvadeImp, which fills invadeEnemy bit
 * by bit. EndWaveIfCleared watches that list and starts DelayEndInvade, which closes the wave,
 * advances invadeWaveCnt and then prepares the next wave or ends the level. isInvading lasts
 * through the closing delay, while isInvadeGenerating covers only the spawning.
 */
namespace Hearthwall.Game;

/// <summary>A running wave: where it comes from, its spawning and its end.</summary>
public sealed partial class GameManager
{
    private const float SpawnInterval = 0.5f;
    private const float SpawnScatter = 5;
    private const float SourceDistance = 1000;
    private const float SpawnDistance = 25;
    private const float MarkerDistance = 10;
    private const float MarkerHeight = 0.2f;
    private const int FirstLateWave = 4;
    private const int FirstRichDifficulty = 5;

    public bool isInvading;
    public bool isInvadeGenerating;

    /// <summary>The number of the running wave, or of the next one.</summary>
    public int invadeWaveCnt = 1;
    public List<UnitController> invadeEnemy = [];

    /// <summary>The one building that all invaders make for.</summary>
    public UnitController? invadeAtkTarget;

    public Vector3 nextInvadeSourcePos;
    public Vector3 nextInvadeDir;
    public Vector3 nextInvadePos;
    public Vector3 nextInvadeShowPos;

    private Routine? waveSpawning;
    private Routine? waveEnding;

    /// <summary>
    /// After the final wave the counter stands at LastWave + 1, so lookups in waveDatas go through
    /// this capped number.
    /// </summary>
    public int invadeWaveCntSafe => Math.Min(invadeWaveCnt, LastWave);

    public bool isNowWaveBoss => Difficulty.waveDatas[invadeWaveCntSafe].bossNum != 0;

    private int LastWave => Difficulty.LastWave;

    public void RemoveInvadeEnemy(UnitController unit)
    {
        invadeEnemy.Remove(unit);
        EndWaveIfCleared();
    }

    public void SetNewNextInvadePos() => nextInvadeSourcePos = GameTool.Scatter(1).NormalizedOrZero() * SourceDistance;

    /// <summary>Aims the next wave at the building nearest its source, and marks the spot for the player.</summary>
    public void RefreshNextInvadeTip()
    {
        // A source at the origin counts as not chosen yet.
        if (nextInvadeSourcePos.IsNearlyZero())
        {
            SetNewNextInvadePos();
        }

        // The spawn point must not move during a wave. Before wave 1, nothing is marked until
        // invadeResTime has fallen to MarkerSeconds.
        if (isInvading || (invadeWaveCnt <= 1 && invadeResTime > MarkerSeconds))
        {
            return;
        }

        // A building still under the pointer is no target yet.
        var target = units.Keys
            .Where(unit => unit.IsLiving() && !unit.isPreviewing)
            .Where(unit => unit.unitType is CardType.Settler or CardType.BuildingInstance)
            .MinBy(unit => Vector3.DistanceSquared(unit.Position, nextInvadeSourcePos));
        if (target is null)
        {
            Log.Info("无建筑，无法生成入侵位置");
            return;
        }

        Log.Info("入侵目标建筑：" + target.cardData?.title);
        nextInvadeDir = (target.Position - nextInvadeSourcePos).Flat().NormalizedOrZero();
        // The direction runs from source to target, so subtracting it steps back towards the
        // source. With a target at x = 30 and a source at x = 1000 on the same z, the direction is
        // -1 along x, enemies spawn around x = 55 and the marker stands at x = 40.
        nextInvadePos = (target.Position - SpawnDistance * nextInvadeDir).WithY(MarkerHeight);
        nextInvadeShowPos = (target.Position - MarkerDistance * nextInvadeDir).WithY(MarkerHeight);
        PlaceMarker();
    }

    private void PlaceMarker()
    {
        var marker = NextInvadeTip.Instance.OrNull()
            ?? GameTool.InstantiateGameObjectByPath(Prefabs.NextInvadeTip).Require<NextInvadeTip>();
        marker.Position = nextInvadeShowPos;
        marker.Entity.LookAt(nextInvadeSourcePos);
        // The marker faces the source. A negative product means that it also faces against the
        // camera's view, and exactly one of the two texts is shown accordingly.
        var facesCamera = Vector3.Dot(marker.Entity.Forward, CameraHolder.Instance.Entity.Forward) < 0;
        marker.textGO.SetActive(facesCamera);
        marker.textGO2.SetActive(!facesCamera);
    }

    private void StartWave()
    {
        // A wave called early can come before any marker was placed.
        if (!NextInvadeTip.Instance.Exists())
        {
            // This has to come before isInvading is set, because RefreshNextInvadeTip returns at
            // once during a wave.
            RefreshNextInvadeTip();
        }

        waveSpawning = StartRoutine(InvadeImp());
        invadeTimer = 0;
        isInvading = true;
    }

    private IEnumerator<Wait> InvadeImp()
    {
        isInvadeGenerating = true;
        Log.Info($"正在进行第{invadeWaveCnt}波入侵");
        invadeAtkTarget = null;
        SetAlert(true);
        var spawnPoint = nextInvadePos;
        LookAtSpawnPoint(spawnPoint);

        // A wave generated beforehand is used if there is one for this number; otherwise it is
        // fetched now.
        var wave = genedEnemyWaves.GetValueOrDefault(invadeWaveCnt) ?? GetWave(invadeWaveCnt);
        Log.Info($"此波敌人({wave.Count}): " + string.Concat(wave.Select(kind => CardDataVesk.Get(kind)?.title + " ")));

        // The last entry is the wave's headline, which is shown but never spawned.
        foreach (var kind in wave.SkipLast(1))
        {
            bool isCrowded;
            do
            {
                // Up to wave 3, spawning holds while more than 8 invaders are listed, so the ninth
                // still appears and the tenth waits; from wave 4 the limit is 15. The flag is read
                // before the pause, so room made during it is noticed one pass later.
                isCrowded = invadeEnemy.Count > (invadeWaveCnt < FirstLateWave ? 8 : 15);
                yield return Wait.Seconds(SpawnInterval);
            }
            while (isCrowded);

            SpawnInvader(kind, spawnPoint);
        }

        // Until this is cleared, EndWaveIfCleared cannot end the wave, even if the player kills
        // invaders faster than they spawn.
        isInvadeGenerating = false;
    }

    private void LookAtSpawnPoint(Vector3 spawnPoint)
    {
        var focus = Entity.Create("posGO");
        focus.Position = spawnPoint;
        StartRoutine(DelayLookAt(CameraMover.Instance, focus));
    }

    /// <summary>
    /// A card in the player's hand is aimed at what lies under the pointer, so the view waits for it to be let go.
    /// </summary>
    private static IEnumerator<Wait> DelayLookAt(CameraMover camera, Entity focus)
    {
        while (HandCard.GetDrag() is not null)
        {
            yield return Wait.Frame;
        }

        // Either one may have been destroyed while the card was being dragged.
        if (camera.Exists() && focus.Exists())
        {
            camera.targetGO = focus;
        }
    }

    private void SpawnInvader(EnemyType kind, Vector3 spawnPoint)
    {
        var offset = GameTool.Scatter(SpawnScatter);
        var invader = GameTool.InstantiateGameObjectByPath(Prefabs.Of(kind), null, spawnPoint + offset);
        // KillByDeveloperKey uses this flag to pick its victims during a wave.
        invader.Require<BattleFunction>().isAggressive = true;
        invadeEnemy.Add(invader.Require<UnitController>());
    }

    /// <summary>A wave is over when its enemies are gone, whether they died, vanished or never were.</summary>
    private void EndWaveIfCleared()
    {
        // Invaders destroyed without a call to RemoveInvadeEnemy would otherwise keep the count
        // above zero and the wave open.
        invadeEnemy.RemoveAll(static invader => !invader.Exists());
        if (isInvading && !isInvadeGenerating && !isLevelEnd && invadeEnemy.Count == 0
            && waveEnding is not { IsRunning: true })
        {
            // isInvading stays true during the closing delay, so without the IsRunning test above,
            // a second check could start another ending and advance the wave counter twice.
            waveEnding = StartRoutine(DelayEndInvade());
        }
    }

    private IEnumerator<Wait> DelayEndInvade()
    {
        yield return Wait.Seconds(1.5f);
        // Cleared before RefreshNextInvadeTip is called below, which would otherwise return
        // without aiming the next wave.
        isInvading = false;
        isSavedThisWaveEnd = false;
        isWatchedAdThisWave = false;
        invadeTimer = 0;
        SetAlert(false);
        SendHeroesBackToWork();
        if (invadeWaveCnt < LastWave)
        {
            // Chosen before the counter advances, so the award matches the wave just beaten. The
            // last wave gives none and ends the level instead.
            GetTreasure(WaveAward());
        }

        invadeWaveCnt++;
        SetNewNextInvadePos();
        RefreshNextInvadeTip();
        if (invadeWaveCnt > LastWave)
        {
            LevelEnd(true, 2);
        }

        Autosave();
    }

    private void SendHeroesBackToWork()
    {
        foreach (var hero in heros.Values.Where(hero => hero.IsLiving()))
        {
            hero.isReadyToWork = true;
            hero.FindNewJob();
        }
    }

    /// <summary>
    /// Each condition met raises the award by one level: on difficulty 5, beating wave 3 gives Lv2
    /// and beating wave 4 gives Lv3.
    /// </summary>
    private AwardType WaveAward() => (currentDifficultyID >= FirstRichDifficulty, invadeWaveCnt >= FirstLateWave) switch
    {
        (false, false) => AwardType.Lv1,
        (true, true) => AwardType.Lv3,
        _ => AwardType.Lv2,
    };
}
