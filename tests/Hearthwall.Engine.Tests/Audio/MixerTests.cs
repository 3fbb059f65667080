/*
 * Plays known tones through a real Mixer and measures the frames it returns, as root mean square
 * or as peak. Listen drives the tests: it steps the runtime and mixes the same stretch of time, so
 * the game clock and the sound stay together. Tone makes the clips, Source places them, and HearAt
 * joins these into one measurement. The constructor must open the soundscape and create the
 * listener and camera first, since distance and side are judged from them.
 */
namespace Hearthwall.Engine.Tests.Audio;

public sealed class MixerTests : EngineTest
{
    private const int FramesPerStep = 4 * Mixer.BlockFrames;

    private readonly Mixer mixer = new();

    public MixerTests()
    {
        Soundscape.Open(mixer);
        Entity.Create("Listener").Add<SoundListener>();

        // Looking along +x, so that the right ear is towards -z.
        Entity.Create("Camera").Add<Camera>().Entity.Rotate(0, 90, 0);
        Step();
    }

    [Fact]
    public void A_positioned_sound_fades_with_distance_to_silence_and_a_flat_one_does_not()
    {
        // The places lie straight ahead of the camera, so that only distance changes the level in
        // the left ear.
        var positioned = new[] { 10f, 40, 70, 100 }.Select(distance => HearAt(new(distance, 0, 0), 1).X).ToArray();

        Assert.Equal(0.2f, positioned[0], 0.01f);
        // Comparing with the distinct values in falling order fails on equal neighbours as well as
        // on a rise.
        Assert.Equal(positioned.Distinct().OrderDescending(), positioned);
        Assert.Equal(0, positioned[^1]);
        Assert.Equal(0.2f, HearAt(new(5000, 0, 0), 0).X, 0.01f);
    }

    [Fact]
    public void A_sound_pans_to_its_side_of_the_camera()
    {
        var (right, left) = (HearAt(new(0, 0, -35), 1), HearAt(new(0, 0, 35), 1));

        Assert.True(right.Y > 1.5f * right.X);
        // The two places mirror each other, so the far sides must match too.
        Assert.Equal(right.Y, left.X, 0.001f);
    }

    [Fact]
    public void A_din_never_clips_and_leaves_room_for_the_interface()
    {
        for (var i = 0; i < 200; i++)
        {
            Source(new(0, 0, -20), 1).PlayOneShot(Tone(200 + 7 * i, seconds: 0.5f), 3);
        }

        // The flat tone starts last, behind 200 loud ones, and must still get a voice. It lasts 3
        // seconds, so it is still sounding when measured alone after 2.1.
        Source(Vector3.Zero, 0).PlayOneShot(Tone(440, seconds: 3), 1);

        Assert.InRange(Stereo.Peak(Listen(0.6f)), 0.5f, Limiter.Ceiling + 1e-5f);
        Listen(1.5f);
        Assert.Equal(0.2f, Level(Listen(0.3f)).X, 0.01f);
    }

    [Fact]
    public void Copies_of_one_clip_overlap_whether_they_start_together_or_apart()
    {
        var (source, clip) = (Source(Vector3.Zero, 0), Tone(375, seconds: 2));
        source.PlayOneShot(clip, 1);
        source.PlayOneShot(clip, 1);
        Assert.Equal(0.4f, Level(Listen(0.3f)).X, 0.02f);

        // Every step is a whole number of this tone's waves, so the copies add up.
        source.PlayOneShot(clip, 1);
        Assert.Equal(0.6f, Level(Listen(0.3f)).X, 0.03f);
    }

    [Fact]
    public void More_effects_than_voices_never_cut_the_music_that_ends_before_them()
    {
        var music = Source(Vector3.Zero, 0);
        music.Clip = Tone(100, seconds: 1.5f, isMusic: true);
        music.Play();
        var alone = Level(Listen(0.3f)).X;
        // The effects outlast the music, so a rule that gave up the voice nearest its end would
        // pick the music. Their tiny volume keeps them from hiding its loss.
        var (source, effect) = (Source(Vector3.Zero, 0), Tone(2000, seconds: 2));
        for (var i = 0; i < Mixer.VoiceCount + 10; i++)
        {
            source.PlayOneShot(effect, 0.002f);
        }

        Assert.Equal(alone, Level(Listen(0.3f)).X, 0.03f);
    }

    [Fact]
    public void Music_follows_its_volume_without_clicks_and_stops_with_its_source()
    {
        var source = Source(Vector3.Zero, 0);
        source.Clip = Tone(100, seconds: 10, isMusic: true);
        source.Play();
        var full = Listen(0.5f);
        source.Volume = 0.25f;
        var turningDown = Listen(0.2f);
        var quiet = Listen(0.5f);
        source.Entity.Destroy();
        var stopping = Listen(1.5f);

        Assert.Equal(Level(full).X / 4, Level(quiet).X, 0.005f);
        Assert.Equal(0, Stereo.Peak(Listen(0.1f)));
        // The changes of volume and the stop are joined into one run, because a click would show
        // as a large jump between neighbouring frames. A 100 Hz tone moves only a little from one
        // frame to the next.
        Vector2[] all = [.. full, .. turningDown, .. quiet, .. stopping];
        Assert.InRange(all.Zip(all.Skip(1), Vector2.Distance).Max(), 0, 0.015f);
    }

    [Fact]
    public void After_a_flurry_of_changes_the_last_piece_plays_alone()
    {
        var source = Source(Vector3.Zero, 0);
        source.Clip = Tone(100, seconds: 10, isMusic: true);
        for (var i = 0; i < 8; i++)
        {
            source.Play();
            Listen(0.05f);
        }

        Listen(2.5f);
        // One music tone peaks at 0.5, so an earlier copy still sounding would change the peak.
        // The 10-second clip is far from its end here.
        Assert.Equal(0.5f, Stereo.Peak(Listen(0.1f)), 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Playing_follows_the_real_clock_whether_or_not_anything_is_mixed(bool hasMixer)
    {
        Soundscape.Open(hasMixer ? mixer : null);
        // With game time stopped, only the real clock can bring the 1-second clip to its end,
        // between 0.95 and 1.05 seconds.
        Clock.Scale = 0;
        var source = Source(Vector3.Zero, 0);
        source.Clip = Tone(440, seconds: 1, isMusic: true);
        source.Play();

        Run(0.95f);
        Assert.True(source.IsPlaying);
        Run(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Starting_and_mixing_sounds_allocates_nothing()
    {
        var (source, effect) = (Source(Vector3.One, 1), Tone(440, seconds: 0.1f));
        source.Clip = Tone(220, seconds: 1, isMusic: true);
        var frames = new Vector2[FramesPerStep];
        // Steps the soundscape directly and reuses one buffer, so that the count covers sound
        // alone.
        void Round()
        {
            source.Play();
            source.PlayOneShot(effect, 1);
            Soundscape.Current!.Step();
            mixer.Mix(frames);
        }

        // This result is dropped: the rounds let first-time allocations happen before the count
        // that must be zero. The peak check afterwards proves that something was really mixed.
        FewestBytesAllocated(Round, () => Step(10), rounds: 2);
        Assert.Equal(0, FewestBytesAllocated(Round, () => Step(10)));
        Assert.NotEqual(0, Stereo.Peak(frames));
    }

    /// <summary>A steady sine; as an effect its root mean square is 0.2.</summary>
    private static SoundClip Tone(float hertz, float seconds, bool isMusic = false)
    {
        // The 0.02-second release is taken off the note, so that the two together last the given
        // time.
        var note = new Note(new SoundLayer { release = 0.02f }, 0, seconds - 0.02f, hertz, 0.5f, 0, 0);
        var score = new Score([note], reverb: 0, roomSeconds: 1, seed: 0);
        var samples = Enumerable.Range(0, score.Frames)
            .Select(i => 0.2f * MathF.Sqrt(2) * MathF.Sin(MathF.Tau * hertz * i / Stereo.SampleRate));
        // Music carries no samples and has to be played from its score, which is why its level
        // differs from that of an effect.
        return new SoundClip("Tone", score, isMusic) { Samples = isMusic ? null : [.. samples] };
    }

    private static SoundSource Source(Vector3 place, float spatialBlend)
    {
        var source = Entity.Create("Source").Add(new SoundSource { SpatialBlend = spatialBlend });
        source.Position = place;
        return source;
    }

    /// <summary>
    /// Works on each ear apart: X is the left and Y the right. An empty array would divide by zero.
    /// </summary>
    private static Vector2 Level(Vector2[] frames) =>
        Vector2.SquareRoot(frames.Aggregate(Vector2.Zero, (sum, frame) => sum + frame * frame) / frames.Length);

    private Vector2 HearAt(Vector3 place, float spatialBlend)
    {
        Source(place, spatialBlend).PlayOneShot(Tone(440, seconds: 0.3f), 1);
        var level = Level(Listen(0.25f));
        // The tone lasts 0.3 seconds and 0.25 were measured; this runs out the rest, so that the
        // next measurement starts in silence.
        Listen(0.1f);
        return level;
    }

    private Vector2[] Listen(float seconds)
    {
        // Rounds down to whole steps, so a time shorter than one step gives no frames.
        var frames = new Vector2[(int)(seconds * Stereo.SampleRate / FramesPerStep) * FramesPerStep];
        for (var start = 0; start < frames.Length; start += FramesPerStep)
        {
            Runtime.Step((float)FramesPerStep / Stereo.SampleRate);
            mixer.Mix(frames.AsSpan(start, FramesPerStep));
        }

        return frames;
    }
}
