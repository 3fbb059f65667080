namespace Hearthwall.Engine.Audio;

/// <summary>Plays one clip of its own, and any number of one-shots, flat or from its entity's place.</summary>
public sealed class SoundSource : Component
{
    private double endsAt;

    public SoundClip? Clip { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>0 is heard alike everywhere; 1 fades with distance and pans.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>The distance at which a positioned sound has faded to silence.</summary>
    public float AudibleDistance { get; set; } = 100;

    /// <summary>Whether its own clip is playing. This follows the clock, so it is the same with no device.</summary>
    public bool IsPlaying => Clock.ExactRealNow < endsAt;

    /// <summary>Plays <see cref="Clip"/> once, from its beginning.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null && IsLive)
        {
            endsAt = Clock.ExactRealNow + Clip.Length;
            Soundscape.Current?.Play(this, Clip);
        }
    }

    public void Stop()
    {
        if (endsAt > 0)
        {
            endsAt = 0;
            Soundscape.Current?.Stop(this);
        }
    }

    /// <summary>Plays a clip over whatever else is sounding. It rings out even if the entity is destroyed.</summary>
    public void PlayOneShot(SoundClip clip, float volume)
    {
        if (Entity.IsActive)
        {
            Soundscape.Current?.PlayOneShot(this, clip, volume);
        }
    }

    protected override void OnDisable() => Stop();
}
