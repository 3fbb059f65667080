using System.Runtime.Intrinsics;

namespace Hearthwall.Engine.Audio;

/// <summary>
/// Up to sixteen sine waves, each dying at its own pace. A wave is a point that turns about the origin by a fixed
/// angle each frame, so all sixteen cost a few vector multiplications and no sines.
/// </summary>
internal struct PartialBank
{
    public const int Size = 16;

    /// <summary>Partials above this are left out: they would only add glare, or fold back as noise.</summary>
    private const float HighestHertz = 13000;

    /// <summary>Fainter partials are zeroed before they become denormal numbers, which are slow.</summary>
    private const float Faintest = 1e-6f;

    private readonly Vector512<float> ratios;
    private readonly Vector512<float> shrink;
    private Vector512<float> x;
    private Vector512<float> y;
    private Vector512<float> turnCos;
    private Vector512<float> turnSin;
    private float tunedTo;

    public PartialBank(SoundLayer layer, float hertz, ref WhiteNoise chance)
    {
        Span<float> multiples = stackalloc float[Size];
        Span<float> strengths = stackalloc float[Size];
        Span<float> phases = stackalloc float[Size];
        for (var i = 0; i < layer.partials.Length; i++)
        {
            multiples[i] = layer.ratios.Length > 0 ? layer.ratios[i] : i + 1;
            strengths[i] = multiples[i] * hertz < HighestHertz ? layer.partials[i] : 0;

            // Partials that all start in step make a spike: right for a blow, wrong for a swell.
            phases[i] = layer.decay > 0 ? 0 : MathF.PI * chance.Next();
        }

        ratios = Vector512.Create<float>(multiples);
        var extraDecay = layer.damping * Vector512.Max(ratios - Vector512<float>.One, Vector512<float>.Zero);
        shrink = Vector512.Exp(-extraDecay / Stereo.SampleRate);

        var radii = Vector512.Create<float>(strengths);
        radii /= MathF.Sqrt(MathF.Max(Vector512.Dot(radii, radii), Faintest));
        var (sin, cos) = Vector512.SinCos(Vector512.Create<float>(phases));
        (x, y) = (radii * cos, radii * sin);
    }

    public void Fill(Span<float> wave, float hertz)
    {
        if (hertz != tunedTo)
        {
            var (sin, cos) = Vector512.SinCos(ratios * (MathF.Tau * hertz / Stereo.SampleRate));
            (turnCos, turnSin, tunedTo) = (cos * shrink, sin * shrink, hertz);
        }

        var (across, up) = (x, y);
        for (var i = 0; i < wave.Length; i++)
        {
            wave[i] = Vector512.Sum(up);
            var turned = across * turnCos - up * turnSin;
            up = across * turnSin + up * turnCos;
            across = turned;
        }

        var isAudible = Vector512.GreaterThan(Vector512.Abs(across) + Vector512.Abs(up), Vector512.Create(Faintest));
        (x, y) = (across & isAudible, up & isAudible);
    }
}
