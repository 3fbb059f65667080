namespace Hearthwall.Game;

/// <summary>Plays sound effects, from its object's place or flat for the interface.</summary>
public sealed class SfxController : Component
{
    private const float AudibleDistance = 100;
    private const float Everywhere = 100000;

    public SoundSource soundPlayer = null!;
    public float sfxVolumeMultiplier;

    /// <summary>The object exists for one sound only.</summary>
    public bool isKillSelfOnComplete;

    /// <summary>A player that has once played a flat sound stays flat.</summary>
    public void Play(SfxType sfxType, bool isSpacial)
    {
        var pack = SfxData.Get(sfxType);
        if (!isSpacial)
        {
            soundPlayer.SpatialBlend = 0;
            soundPlayer.AudibleDistance = Everywhere;
        }

        var clip = pack.sfxType == SfxType.None ? null : GameTool.Pick1Random(pack.audioClips);
        if (clip is not null)
        {
            soundPlayer.PlayOneShot(clip, pack.volumeMultiplier * sfxVolumeMultiplier * GameManager.Instance.sfxVolume);
        }

        // A one-shot player with nothing to play goes at once, rather than lingering for ever.
        if (isKillSelfOnComplete)
        {
            StartRoutine(DelayKillSelf(clip?.Length ?? 0));
        }
    }

    protected override void OnWake()
    {
        soundPlayer = Entity.GetOrAdd<SoundSource>();
        soundPlayer.SpatialBlend = 1;
        soundPlayer.AudibleDistance = AudibleDistance;
        sfxVolumeMultiplier = SfxData.GetVolume();
    }

    private IEnumerator<Wait> DelayKillSelf(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        Entity.Destroy();
    }
}
