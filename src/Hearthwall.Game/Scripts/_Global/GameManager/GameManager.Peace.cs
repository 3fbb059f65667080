/*
 * Runs the time between waves, one UpdateInvade per level frame. invadeTimer rises towards
 * invadeTimeLimit and starts a wave when it passes it; saving, warnings, music and the countdown
 * then read what is left from invadeResTime. UpdateEncounters separately tracks fights outside the
 * waves, which influence the music.
 */
namespace Hearthwall.Game;

/// <summary>The peace between waves: its countdown, warnings and music.</summary>
public sealed partial class GameManager
{
    public const float AutoSaveDelay = 0.3f;

    private const float MarkerSeconds = 30;
    private const float AlarmSeconds = 5;
    private const float HushSeconds = 3.1f;
    private const int EncounterPruneFrames = 100;

    /// <summary>Game seconds of the current peace; 0 during a wave.</summary>
    public float invadeTimer;
    public float invadeTimeLimit = 120;

    /// <summary>The level saves itself once when less peace than this is left.</summary>
    public float invadeSaveTimeTh = 10;
    public bool isSavedThisWaveEnd;

    /// <summary>Workers shelter and heroes come home.</summary>
    public bool isAlert;

    /// <summary>Enemies of the world, outside any wave, that are fighting now.</summary>
    public List<BattleFunction> encounterEnemy = [];
    public float encounterEnemyTimer;

    private int? shownCountdown;

    public float invadeResTime => invadeTimeLimit - invadeTimer;

    /// <summary>
    /// UpdateEncounters writes either 10000 or 0, so the threshold merely tells the two apart.
    /// </summary>
    public bool isEncounterBattling => encounterEnemyTimer > 0.5f;

    /// <summary>Counts down the peace between waves and warns the player as it runs out.</summary>
    public void UpdateInvade()
    {
        AdvancePeaceTimer();
        EndWaveIfCleared();
        AutosaveBeforeWave();
        WarnOfComingWave();
        ShowPeaceHints();
        // LevelEnd has already chosen the winning or losing music, which this would replace.
        if (!isLevelEnd)
        {
            ChooseInvasionMusic();
        }

        ShowCountdown();
    }

    /// <summary>
    /// Only moves the timer. The wave starts when AdvancePeaceTimer next pushes it past the limit,
    /// which takes a standing town centre and no wave under way.
    /// </summary>
    public void InavdeAtOnce() => invadeTimer = invadeTimeLimit;

    public void UnitAlert(bool isAlert)
    {
        // Walks a copy of the keys, so that OnAlert may add or remove units without upsetting the
        // loop.
        foreach (var unit in units.Keys.ToArray())
        {
            unit.OnAlert(isAlert);
        }

        if (!isAlert)
        {
            CheckJobs(false);
        }
    }

    /// <summary>
    /// Switches without looking at isAlert, unlike SetAlert, so call it only when the alert is off.
    /// </summary>
    public void AutoAlert()
    {
        Hud.SwitchAlert();
        TipManager.Instance.ShowTip(TipType.AutoAlert, 1);
    }

    /// <summary>Saves both key sets soon, and says so once they are on the disk.</summary>
    public static void Autosave() => SaveManager.Instance.DelaySave(AutoSaveDelay, isTold: true);

    private void SetAlert(bool isOn)
    {
        // SwitchAlert takes no target state, so calling it when the state already fits would flip
        // it the wrong way.
        if (isAlert != isOn)
        {
            Hud.SwitchAlert();
        }
    }

    private void AdvancePeaceTimer()
    {
        // Without a first town centre the timer stands still, and no wave comes by time.
        if (!isInvading && firstTownCenter.Exists())
        {
            invadeTimer += Clock.Delta;
        }

        if (invadeTimer > invadeTimeLimit)
        {
            StartWave();
        }
    }

    private void AutosaveBeforeWave()
    {
        // With a limit of 120 and a threshold of 10 this fires once the timer passes 110. The flag
        // stops it from saving again in every later frame.
        if (invadeResTime < invadeSaveTimeTh && !isSavedThisWaveEnd)
        {
            isSavedThisWaveEnd = true;
            Autosave();
        }
    }

    private void WarnOfComingWave()
    {
        if (invadeResTime < MarkerSeconds && !NextInvadeTip.Instance.Exists())
        {
            RefreshNextInvadeTip();
        }

        // Tested every frame, so an alert switched off during a wave or the last 5 seconds comes
        // straight back on. The tip belongs to the countdown only.
        if ((invadeResTime < AlarmSeconds || isInvading) && !isAlert)
        {
            SetAlert(true);
            if (!isInvading)
            {
                TipManager.Instance.ShowTip(TipType.EnemyIncomingSoon, 1);
            }
        }
    }

    private void ShowPeaceHints()
    {
        if (invadeTimer is > 2 and < 3 && unitToRevive.Count > 0)
        {
            Hud.ReviveBubble.SetActive(true);
        }

        // The first wave of difficulty 0 is left out; its second wave gets the hint.
        if (invadeTimer is > 7 and < 8 && (currentDifficultyID, invadeWaveCnt) != (0, 1))
        {
            Hud.InvadeBubble.SetActive(true);
        }
    }

    private void ChooseInvasionMusic()
    {
        var music = MusicManager.Instance;
        var battle = isNowWaveBoss ? MusicState.BossBattle : MusicState.Battle;
        // The first match wins: a wave outranks an encounter, and an encounter outranks the
        // countdown. With 2 seconds left the music is Null, with 0.5 the battle music already
        // plays. FirstPeace lasts until another state has replaced it, after which peace means
        // Peace.
        music.SetState(
            isInvading ? battle
            : isEncounterBattling ? MusicState.EncounterBattle
            : invadeResTime < 1 ? battle
            : invadeResTime < HushSeconds ? MusicState.Null
            : music.nowState == MusicState.FirstPeace ? MusicState.FirstPeace
            : MusicState.Peace);
    }

    private void ShowCountdown()
    {
        // Cut to whole seconds, so 59.9 shows as 59 and the text is rebuilt only when that number
        // changes. The slider moves every frame.
        var seconds = (int)invadeResTime;
        if (seconds != shownCountdown)
        {
            shownCountdown = seconds;
            Hud.invadeTimeText.Text = "<size=20>" + GameTool.FormatCountdown(seconds);
        }

        Hud.invadeTimeSlider.Value = invadeTimer / invadeTimeLimit;
    }

    private void UpdateEncounters()
    {
        // The dead are cleared out only now and then, so an encounter can outlast its last enemy
        // by up to about 100 frames.
        if (frameCnt % EncounterPruneFrames == 0)
        {
            encounterEnemy.RemoveAll(static enemy => !enemy.Exists() || enemy.isDead);
        }

        encounterEnemyTimer = encounterEnemy.Count > 0 ? 10000 : 0;
    }
}
