namespace Hearthwall.Engine.Audio;

/// <summary>
/// A room: the sound is smeared, then circles through eight delays that feed one another and lose their treble.
/// </summary>
internal sealed class Reverb
{
    private const float Diffusion = 0.62f;
    private const float TrebleKept = 0.55f;

    /// <summary>The bass stays out of the room, where it would only boom.</summary>
    private const float BassCut = 0.025f;

    /// <summary>Keeps a silent room away from denormal numbers, which are slow.</summary>
    private const float Floor = 1e-18f;

    // Prime lengths, so that no two echoes keep falling together.
    private readonly DelayLine[] diffusers = [new(173), new(281), new(463), new(709)];
    private readonly DelayLine[] loops =
        [new(1429), new(1747), new(2089), new(2467), new(2861), new(3319), new(3803), new(4337)];

    private float bass;

    /// <summary>Empties the room and sets the time its ringing takes to fall to a thousandth.</summary>
    public void Reset(float seconds)
    {
        bass = 0;
        foreach (var line in diffusers)
        {
            line.Reset(seconds);
        }

        foreach (var line in loops)
        {
            line.Reset(seconds);
        }
    }

    public void AddTo(Span<Vector2> frames, float amount)
    {
        if (amount == 0)
        {
            return;
        }

        foreach (ref var frame in frames)
        {
            var middle = (frame.X + frame.Y) / 2 + Floor;
            bass += BassCut * (middle - bass);
            frame += amount * Circulate(Diffuse(middle - bass + Floor));
        }
    }

    private float Diffuse(float sample)
    {
        foreach (var line in diffusers)
        {
            var echo = line.Oldest;
            var fed = sample + Diffusion * echo;
            line.Push(fed);
            sample = echo - Diffusion * fed;
        }

        return sample;
    }

    private Vector2 Circulate(float sample)
    {
        var sum = 0f;
        foreach (var line in loops)
        {
            line.Dulled += TrebleKept * (line.Oldest * line.Kept - line.Dulled);
            sum += line.Dulled;
        }

        // Taking twice the mean from every loop stirs them together without adding energy.
        var stir = 2 * sum / loops.Length;
        var heard = Vector2.Zero;
        for (var i = 0; i < loops.Length; i++)
        {
            loops[i].Push(loops[i].Dulled - stir + (i % 4 < 2 ? sample : -sample));
            heard += loops[i].Dulled * (i % 2 == 0 ? Vector2.UnitX : Vector2.UnitY);
        }

        return heard / 2;
    }

    private sealed class DelayLine(int length)
    {
        private readonly float[] samples = new float[length];
        private int position;

        public float Oldest => samples[position];

        /// <summary>The share of a sample that is left after one trip.</summary>
        public float Kept { get; private set; }

        public float Dulled { get; set; }

        public void Reset(float seconds)
        {
            Array.Clear(samples);
            Dulled = 0;
            Kept = MathF.Exp(-NoteVoice.DecayExponent * samples.Length / (seconds * Stereo.SampleRate));
        }

        public void Push(float sample)
        {
            samples[position] = sample;
            position = position + 1 == samples.Length ? 0 : position + 1;
        }
    }
}
