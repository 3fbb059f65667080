namespace Hearthwall.Engine.Audio;

/// <summary>Pitches as key numbers: semitones, with middle C, "C4", at 60.</summary>
internal static class Pitch
{
    public const int MiddleC = 60;

    private const string Letters = "C D EF G A B";

    public static float Hertz(float key) => 440 * Ratio(key - 69);

    /// <summary>The factor by which a frequency grows over an interval.</summary>
    public static float Ratio(float semitones) => MathF.Pow(2, semitones / 12);

    /// <summary>The key of a name such as "G4", "F#5" or "Bb2", or null.</summary>
    public static int? Parse(string name)
    {
        if (name is not [>= 'A' and <= 'G' and var letter, .. var sign, >= '0' and <= '8' and var octave])
        {
            return null;
        }

        int? accidental = sign switch { "" => 0, "#" => 1, "b" => -1, _ => null };
        return 12 * (octave - '0' + 1) + Letters.IndexOf(letter) + accidental;
    }
}
