namespace Hearthwall.Engine.Audio;

/// <summary>
/// What is sounding now and how loud it is in each ear, handed to the mixer once a frame. Nothing flows back, so the
/// game is the same whether or not anyone listens.
/// </summary>
internal sealed class Soundscape(Mixer mixer)
{
    /// <summary>
    /// A din out in the world leaves room for the interface, and the two together for the music: with every voice
    /// taken, a new sound could only begin by cutting one that is still sounding.
    /// </summary>
    private const int MostPositioned = 28;
    private const int MostOneShots = 40;
    private const float Inaudible = 0.002f;

    /// <summary>The share of the audible distance within which a sound is at full volume.</summary>
    private const float NearShare = 0.22f;
    private const float WidestPan = 0.75f;

    private readonly Sounding[] sounds = new Sounding[Mixer.VoiceCount];
    private readonly Cue[] cues = new Cue[Mixer.VoiceCount];
    private Vector3 ear;
    private Vector3 rightward = Vector3.UnitX;

    /// <summary>Null in a run that has no mixer.</summary>
    public static Soundscape? Current { get; private set; }

    private static double Now => Clock.ExactRealNow;

    public static void Open(Mixer? mixer) => Current = mixer is null ? null : new Soundscape(mixer);

    public void Play(SoundSource source, SoundClip clip) => Begin(clip, Sounding.Of(source, clip, 1, isOneShot: false));

    /// <summary>In a crowd the new sound is left out; one that has begun is never cut.</summary>
    public void PlayOneShot(SoundSource source, SoundClip clip, float volume)
    {
        var sound = Sounding.Of(source, clip, volume, isOneShot: true);
        var loudness = GainOf(sound).Length();
        if (loudness > Inaudible && HasRoomFor(source.SpatialBlend > 0 ? MostPositioned : MostOneShots))
        {
            Begin(clip, sound);
        }
    }

    public void Stop(SoundSource source)
    {
        for (var i = 0; i < sounds.Length; i++)
        {
            if (sounds[i].Source == source && !sounds[i].IsOneShot)
            {
                sounds[i] = new Sounding { EndsAt = Now };
                cues[i] = cues[i] with { IsStopped = true };
            }
        }
    }

    public void Step()
    {
        ear = SoundListener.Active?.Position ?? ear;
        rightward = Camera.Main?.Entity.Right ?? rightward;
        for (var i = 0; i < sounds.Length; i++)
        {
            ref var sound = ref sounds[i];
            if (sound.Source is not { } source)
            {
                continue;
            }

            sound.Place = source.Exists() ? source.Position : sound.Place;
            cues[i] = cues[i] with { Gain = GainOf(sound) };

            // The mixer runs a little behind the clock and finishes the clip by itself.
            sound.Source = sound.IsOneShot && Now >= sound.EndsAt ? null : source;
        }

        mixer.Post(cues);
    }

    private bool HasRoomFor(int limit)
    {
        var busy = 0;
        for (var i = 0; i < sounds.Length; i++)
        {
            busy += Now < sounds[i].EndsAt ? 1 : 0;
        }

        return busy < limit;
    }

    /// <summary>Takes the voice that has been free the longest, which leaves the others time to ring out.</summary>
    private void Begin(SoundClip clip, in Sounding sound)
    {
        var voice = 0;
        for (var i = 1; i < sounds.Length; i++)
        {
            voice = sounds[i].EndsAt < sounds[voice].EndsAt ? i : voice;
        }

        sounds[voice] = sound;
        cues[voice] = new Cue(clip, mixer.NextSerial(), GainOf(sound));
    }

    private Vector2 GainOf(in Sounding sound)
    {
        var source = sound.Source!;
        var offset = sound.Place - ear;
        var distance = offset.Length();
        var near = NearShare * source.AudibleDistance;
        var closeness = Math.Clamp((source.AudibleDistance - distance) / (source.AudibleDistance - near), 0, 1);
        var pan = WidestPan * Vector3.Dot(offset, rightward) / MathF.Max(distance, 2 * near);
        var placed = closeness * closeness * Stereo.Pan(pan);
        var gain = source.Volume * sound.Volume * Vector2.Lerp(Vector2.One, placed, source.SpatialBlend);

        // One NaN in the mix would stay in the limiter for good.
        return float.IsFinite(gain.X + gain.Y) ? gain : Vector2.Zero;
    }

    private record struct Sounding(SoundSource? Source, Vector3 Place, float Volume, double EndsAt, bool IsOneShot)
    {
        public static Sounding Of(SoundSource source, SoundClip clip, float volume, bool isOneShot) =>
            new(source, source.Position, volume, Now + clip.Length, isOneShot);
    }
}
