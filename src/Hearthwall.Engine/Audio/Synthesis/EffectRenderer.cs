/*
 * Turns a whole score into mono samples. Render restarts the one Performer with Begin, pulls the
 * score through it slice by slice, sums left and right, and lets Normalise scale the buffer in
 * place. The performer carries state, so renders must not overlap on one instance.
 */
namespace Hearthwall.Engine.Audio;

/// <summary>
/// Synthesises effects into one channel, all equally loud, so that the game's table alone sets their balance.
/// </summary>
internal sealed class EffectRenderer
{
    /// <summary>The root mean square of an effect's loudest stretch.</summary>
    private const float Loudness = 0.2f;
    private const int StretchFrames = Stereo.SampleRate / 20;
    private const float HighestPeak = 0.85f;

    private readonly Performer performer = new();

    public float[] Render(Score score)
    {
        var samples = new float[score.Frames];
        Span<Vector2> slice = stackalloc Vector2[Performer.SliceFrames];
        performer.Begin(score);
        for (var start = 0; start < samples.Length; start += slice.Length)
        {
            // The performer adds to what the slice holds, so without this the previous slice would
            // sound again.
            slice.Clear();
            performer.Play(slice);
            for (var i = 0; i < Math.Min(slice.Length, samples.Length - start); i++)
            {
                samples[start + i] = slice[i].X + slice[i].Y;
            }
        }

        Normalise(samples);
        return samples;
    }

    private static void Normalise(float[] samples)
    {
        var (energy, loudest, peak) = (0f, 0f, 0f);
        for (var i = 0; i < samples.Length; i++)
        {
            var leaving = i < StretchFrames ? 0 : samples[i - StretchFrames];
            energy += samples[i] * samples[i] - leaving * leaving;
            loudest = MathF.Max(loudest, energy);
            peak = MathF.Max(peak, MathF.Abs(samples[i]));
        }

        // A loudest stretch of 0.4 asks for a gain of 0.5, but a peak of 2 allows only 0.425, and
        // the smaller wins. Silence gets 0 instead of a division by zero.
        var gain = peak == 0 ? 0 : MathF.Min(Loudness / MathF.Sqrt(loudest / StretchFrames), HighestPeak / peak);
        foreach (ref var sample in samples.AsSpan())
        {
            sample *= gain;
        }
    }
}
