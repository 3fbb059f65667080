/*
 * Keeps one sound source playing tracks that suit nowState. SetState changes the mood: it fades
 * out a running track and lets the end of the fade call PlayNext, or calls PlayNext at once in
 * silence. When a track ends by itself, OnUpdate schedules the next one through pendingTrack.
 */
namespace Hearthwall.Game;

/// <summary>Plays the tracks of the current mood, and fades from one mood to the next.</summary>
public sealed class MusicManager : Component
{
    public const float DEFAULT_FADE_DRUATION = 1;
    public const float LONG_FADE_DRUATION = 2;

    private const float SilenceBetweenTracks = 1.5f;
    private const float Headroom = 0.9f;

    public SoundSource currentMusic = null!;
    public MusicState nowState;
    public SoundClip? nowClip;

    private Routine? pendingTrack;

    public static MusicManager Instance { get; private set; } = null!;

    /// <summary>
    /// A mood without data counts as multiplier 1: a musicVolume of 0.5 then gives 0.5 × 1 × 0.9 =
    /// 0.45.
    /// </summary>
    public float volume => GameManager.Instance.musicVolume * (MusicData.Get(nowState)?.volumeMultiplier ?? 1) * Headroom;

    public void SetState(MusicState newState)
    {
        if (newState == nowState)
        {
            return;
        }

        if (nowState == MusicState.EncounterBattle && GameManager.Instance.isAlert)
        {
            CanvasController.Instance.SwitchAlert();
        }

        // Set before the fade begins, so PlayNext at its end picks from the new mood.
        nowState = newState;
        if (currentMusic.IsPlaying)
        {
            var isQuick = newState is MusicState.EncounterBattle or MusicState.Lobby;
            FadeMusic(false, isQuick ? DEFAULT_FADE_DRUATION : LONG_FADE_DRUATION, true);
        }
        else
        {
            PlayNext();
        }
    }

    public void SetVolume() => currentMusic.Volume = volume;

    /// <summary>Starts a track of the current mood; where there is a choice, not the same one again.</summary>
    public void PlayNext()
    {
        // A start still waiting out a silence would cut this track off a moment after it begins.
        pendingTrack?.Stop();
        var clips = MusicData.Get(nowState)?.audioClips ?? [];
        var others = clips.FindAll(clip => clip.Name != currentMusic.Clip?.Name);
        // With a single track, others is empty once it has played, so that track repeats; with
        // none, the clip is null.
        nowClip = others.Count > 0 ? others[Rand.Range(0, others.Count)] : clips.FirstOrDefault();
        currentMusic.Clip = nowClip;
        SetVolume();
        currentMusic.Play();
    }

    public void FadeMusic(bool isOn, float duration, bool isPlayOnComplete) =>
        StartRoutine(FadeMusicImp(isOn ? 0 : currentMusic.Volume, isOn ? volume : 0, duration, isPlayOnComplete));

    protected override void OnWake()
    {
        Instance = this;
        currentMusic = Entity.GetOrAdd<SoundSource>();
        Rand.Seed((int)Clock.WallNow.Ticks);
    }

    protected override void OnUpdate()
    {
        var repeats = nowState is not (MusicState.None or MusicState.Null or MusicState.Win or MusicState.Lose);
        // Without the pendingTrack test, each silent frame would start another wait.
        if (repeats && !currentMusic.IsPlaying && pendingTrack is not { IsRunning: true })
        {
            pendingTrack = StartRoutine(DelayPlayNext(SilenceBetweenTracks));
        }
    }

    private IEnumerator<Wait> FadeMusicImp(float start, float end, float duration, bool isPlayOnComplete)
    {
        for (var elapsed = 0f; elapsed < duration; elapsed += Clock.RealDelta)
        {
            currentMusic.Volume = float.Lerp(start, end, elapsed / duration);
            yield return Wait.Frame;
        }

        // The loop ends without reaching the target, so it is set here; a duration of 0 skips
        // straight to it.
        currentMusic.Volume = end;
        if (end == 0)
        {
            currentMusic.Stop();
        }

        if (isPlayOnComplete)
        {
            PlayNext();
            if (nowState is MusicState.Battle or MusicState.BossBattle or MusicState.EncounterBattle)
            {
                // PlayNext has set full volume, so battle moods rise again from 0 over 2 seconds.
                // Passing false keeps this fade from starting yet another track.
                FadeMusic(true, LONG_FADE_DRUATION, false);
            }
        }
    }

    private IEnumerator<Wait> DelayPlayNext(float delayTime)
    {
        yield return Wait.RealSeconds(delayTime);
        PlayNext();
    }
}
