namespace Hearthwall.Engine.Audio;

/// <summary>Noise through a resonant filter, about as loud as a sine wave however narrow the filter is.</summary>
internal struct FilteredNoise
{
    private const float HighestHertz = 12000;

    private float bandState;
    private float lowState;
    private float smoothed;

    public void Fill(Span<float> wave, SoundLayer layer, float hertz, ref WhiteNoise source)
    {
        var angle = MathF.PI * MathF.Min(hertz, HighestHertz) / Stereo.SampleRate;
        var tuning = MathF.Tan(angle);
        var scale = 1 / (1 + tuning * (tuning + 1 / layer.resonance));

        // Either output carries angle × resonance of the noise's power, which is a third; a sine's is a half.
        var makeUp = MathF.Sqrt(1.5f / (angle * layer.resonance));

        // A band's upper skirt is wide enough to hiss, so it is rounded off an octave above.
        var smoothing = 1 - MathF.Exp(-4 * angle);
        for (var i = 0; i < wave.Length; i++)
        {
            var band = scale * (bandState + tuning * (source.Next() - lowState));
            var low = lowState + tuning * band;
            bandState = 2 * band - bandState;
            lowState = 2 * low - lowState;
            smoothed += smoothing * ((layer.noise == NoiseFilter.Band ? band : low) - smoothed);
            wave[i] = makeUp * smoothed;
        }
    }
}
