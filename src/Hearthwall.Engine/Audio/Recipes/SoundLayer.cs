namespace Hearthwall.Engine.Audio;

/// <summary>
/// One strand of an instrument or an effect: a set of partials, or filtered noise. Times are in seconds.
/// </summary>
internal sealed class SoundLayer
{
    public float level = 1;

    /// <summary>A fixed pitch. Without one the layer follows the note, times <see cref="ratio"/>.</summary>
    public float hz;
    public float ratio = 1;

    /// <summary>
    /// The strength of each partial. They are the harmonics, unless <see cref="ratios"/> places them.
    /// </summary>
    public float[] partials = [1];
    public float[] ratios = [];

    /// <summary>How much sooner high partials die: a few for a ringing string, tens for wood or skin.</summary>
    public float damping;

    public NoiseFilter noise;
    public float resonance = 0.8f;

    /// <summary>From 0, smooth, to 1, all crackle.</summary>
    public float grain;

    public float delay;
    public float attack = 0.003f;

    /// <summary>The time to die away after the attack; without one the layer lasts while the note is held.</summary>
    public float decay;

    /// <summary>The time to fade once the note is let go; without one the layer rings out.</summary>
    public float release;

    /// <summary>The layer starts this many semitones off and settles on its pitch.</summary>
    public float bend;
    public float bendTime = 0.03f;

    /// <summary>Depth in semitones, and swings a second.</summary>
    public float vibrato;
    public float vibratoRate = 5;

    public float pan;

    /// <summary>What is wrong with the layer, if anything.</summary>
    public string? Problem() => this switch
    {
        { decay: <= 0, release: <= 0 } => "a layer needs a decay or a release, or it never ends",
        { partials.Length: 0 or > PartialBank.Size } => $"a layer has 1 to {PartialBank.Size} partials",
        { ratios.Length: > 0 } when ratios.Length != partials.Length => "a layer needs as many ratios as partials",
        { attack: <= 0 } or { bendTime: <= 0 } or { resonance: <= 0 } or { ratio: <= 0 } =>
            "attack, bendTime, resonance and ratio must be above 0",
        { damping: < 0 } or { hz: < 0 } or { delay: < 0 } => "damping, hz and delay cannot be negative",
        _ => null,
    };
}
