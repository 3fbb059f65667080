/*
 * Performer calls AddTo once a slice until IsOver. Each call fills a mono wave from the partials
 * or the noise, then adds it, panned, to the slice while the loudness runs in a straight line from
 * the last slice's level to a new one. Starting phases, noise and grains draw on one seeded
 * generator, so the order of the draws is part of the sound.
 */
namespace Hearthwall.Engine.Audio;

/// <summary>A note while it sounds: shapes the pitch and loudness of its partials or its noise over time.</summary>
internal struct NoteVoice
{
    /// <summary>A decay time is the time to fall to a thousandth; this is the logarithm of a thousand.</summary>
    public const float DecayExponent = 6.9f;

    private const float SliceSeconds = (float)Performer.SliceFrames / Stereo.SampleRate;
    private const float SlideSeconds = 0.045f;

    /// <summary>A player lets a note settle before the vibrato begins.</summary>
    private const float VibratoOnset = 0.55f;
    private const float GrainsPerSecond = 70;

    private readonly Note note;
    private readonly Vector2 pan;
    private PartialBank partials;
    private FilteredNoise noise;
    private WhiteNoise chance;
    private float grain;
    private float time;
    private float level;

    public NoteVoice(in Note note, uint seed)
    {
        this.note = note;
        pan = Stereo.Pan(note.Pan);
        chance = new WhiteNoise(seed);
        grain = 1;
        if (note.Layer.noise == NoiseFilter.None)
        {
            partials = new PartialBank(note.Layer, note.Hertz, ref chance);
        }
    }

    public readonly bool IsOver => time >= note.Duration;

    public void AddTo(Span<Vector2> slice)
    {
        Span<float> wave = stackalloc float[Performer.SliceFrames];
        var hertz = note.Hertz * Pitch.Ratio(SemitonesOff());
        if (note.Layer.noise == NoiseFilter.None)
        {
            partials.Fill(wave, hertz);
        }
        else
        {
            noise.Fill(wave, note.Layer, hertz, ref chance);
        }

        // The pitch above belongs to the slice's start and the envelope below to its end, so time
        // moves on between them. This also keeps time above zero in Envelope, where an attack of 0
        // would otherwise give 0 / 0.
        time += SliceSeconds;
        var next = note.Level * Envelope() * NextGrain();
        var slope = (next - level) / wave.Length;
        for (var i = 0; i < wave.Length; i++)
        {
            slice[i] += pan * (wave[i] * (level + slope * i));
        }

        level = next;
    }

    private readonly float SemitonesOff()
    {
        var layer = note.Layer;
        var bend = layer.bend * MathF.Exp(-time / layer.bendTime);
        var slide = note.Slide * MathF.Exp(-time / SlideSeconds);
        // The depth grows evenly to its full value: at 5 cycles a second that takes 5 × 0.55 / 5 =
        // 0.55 seconds.
        var depth = layer.vibrato * MathF.Min(time * layer.vibratoRate / (5 * VibratoOnset), 1);
        return bend + slide + depth * MathF.Sin(MathF.Tau * layer.vibratoRate * time);
    }

    private readonly float Envelope()
    {
        var layer = note.Layer;
        var rise = MathF.Min(time / layer.attack, 1);
        var fall = layer.decay > 0 ? MathF.Exp(-DecayExponent * MathF.Max(time - layer.attack, 0) / layer.decay) : 1;
        var hold = layer.release > 0 ? Math.Clamp(1 - (time - note.Held) / layer.release, 0, 1) : 1;
        // A finished note aims at exactly 0, so its last slice ramps down to silence before the
        // performer drops it. Halfway through the release the cube leaves an eighth.
        return IsOver ? 0 : Ease.InOut(rise) * fall * hold * hold * hold;
    }

    /// <summary>Random bursts that die quickly: leaves, gravel, falling rubble.</summary>
    private float NextGrain()
    {
        if (note.Layer.grain == 0)
        {
            return 1;
        }

        // The chance is 70 × 64 / 48000, about 0.093 a slice. A burst jumps to between 0.5 and
        // 2.5, then loses a fifth each slice.
        var bursts = MathF.Abs(chance.Next()) < GrainsPerSecond * SliceSeconds;
        grain = bursts ? 1.5f + chance.Next() : grain * 0.8f;
        return float.Lerp(1, grain, note.Layer.grain);
    }
}
