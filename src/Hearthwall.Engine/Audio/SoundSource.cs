namespace Hearthwall.Engine.Audio;

/// <summary>Plays one clip of its own, and any number of one-shots, flat or from its entity's place.</summary>
public sealed class SoundSource : Component
{
    private float endsAt;

    public SoundClip? Clip { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>0 is heard alike everywhere; 1 fades with distance and pans.</summary>
    public float SpatialBlend { get; set; }

    public float AudibleDistance { get; set; } = 100;

    public bool IsPlaying => Clock.RealNow < endsAt;

    public void Play() => endsAt = Clock.RealNow + (Clip?.Length ?? 0);

    public void Stop() => endsAt = 0;

    public void PlayOneShot(SoundClip clip, float volume)
    {
    }
}
