namespace Hearthwall.Engine.Audio;

/// <summary>One layer of an instrument, sounded once.</summary>
/// <param name="Layer">What it sounds like.</param>
/// <param name="Start">Seconds from the beginning of the score.</param>
/// <param name="Held">Seconds until it is let go.</param>
/// <param name="Hertz">Its pitch.</param>
/// <param name="Level">Its amplitude.</param>
/// <param name="Pan">From -1, left, to 1, right.</param>
/// <param name="Slide">Semitones from which it slides to its pitch.</param>
internal readonly record struct Note(
    SoundLayer Layer, float Start, float Held, float Hertz, float Level, float Pan, float Slide)
{
    /// <summary>Seconds until it has died away.</summary>
    public float Duration => MathF.Min(
        Layer.decay > 0 ? Layer.attack + Layer.decay : float.PositiveInfinity,
        Layer.release > 0 ? Held + Layer.release : float.PositiveInfinity);

    public Note Shifted(float semitones) => this with { Hertz = Hertz * Pitch.Ratio(semitones) };
}
