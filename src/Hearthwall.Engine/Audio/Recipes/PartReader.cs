/*
 * Walks the words of a line from left to right, with Step as the running position. Marks change
 * the force or octave of what follows, while beats and notes add strokes at Step and move it on.
 * MusicRecipe calls Fill, which repeats the line to the section's length; EffectRecipe calls Read
 * once. Digits are looked up through chordAt at the current step, so a repeated line follows the
 * harmony.
 */
namespace Hearthwall.Engine.Audio;

/// <summary>
/// Reads one instrument's line of notation into strokes. content/audio/README.md describes the notation.
/// </summary>
/// <param name="stepsPerBar">The length that every bar line is checked against.</param>
/// <param name="chordAt">The keys of the chord at a step.</param>
/// <param name="fault">Makes the error for a problem in this line.</param>
internal sealed class PartReader(int stepsPerBar, Func<float, int[]> chordAt, Func<string, Exception> fault)
{
    /// <summary>
    /// In steps. Lengths such as thirds do not add up exactly in floating point.
    /// </summary>
    private const float Tolerance = 0.01f;
    private const float SlideSemitones = -2;

    private readonly List<Stroke> strokes = [];
    private float force = 1;
    private int shift;
    private float lastBarLine;

    /// <summary>How far the line has come.</summary>
    public float Step { get; private set; }

    public IReadOnlyList<Stroke> Strokes => strokes;

    /// <summary>Reads the line over and over until it fills a section.</summary>
    public void Fill(string[] words, int steps)
    {
        Read(words);
        var length = Step;
        // An empty line must be refused here, or the loop below would never end. A line of 8 steps
        // fits a section of 32 four times; one of 12 leaves a remainder and fails, as does a line
        // longer than the section.
        if (length == 0 || MathF.Abs(MathF.IEEERemainder(steps, length)) > Tolerance)
        {
            throw fault($"its {length} steps do not go evenly into the section's {steps}");
        }

        while (Step < steps - Tolerance)
        {
            Read(words);
        }
    }

    /// <summary>
    /// Marks are reset so that repeats sound alike, but Step and the strokes carry on from the last
    /// reading.
    /// </summary>
    public void Read(string[] words)
    {
        (force, shift, lastBarLine) = (1, 0, Step);
        foreach (var word in words)
        {
            if (word == "|")
            {
                CheckBar();
            }
            else if (ForceOf(word) is { } marked)
            {
                force = marked;
            }
            else if (ShiftOf(word) is { } octave)
            {
                shift = octave;
            }
            else if (!word.AsSpan().ContainsAnyExcept("Xxo."))
            {
                ReadBeats(word);
            }
            else
            {
                ReadNotes(word);
            }
        }
    }

    private static float? ForceOf(string word) =>
        word switch { "pp" => 0.35f, "p" => 0.55f, "mp" => 0.75f, "mf" => 1, "f" => 1.25f, "ff" => 1.5f, _ => null };

    private static int? ShiftOf(string word) => word switch { "8va" => 12, "8vb" => -12, "loco" => 0, _ => null };

    private void CheckBar()
    {
        // IEEERemainder measures to the nearest multiple, so 7.999 passes as well as 8.001, where
        // % would give 7.999.
        if (MathF.Abs(MathF.IEEERemainder(Step, stepsPerBar)) > Tolerance)
        {
            throw fault($"bar {(int)(lastBarLine / stepsPerBar) + 1} does not add up to {stepsPerBar} steps");
        }

        lastBarLine = Step;
    }

    private void ReadBeats(string beats)
    {
        foreach (var beat in beats)
        {
            // A dot has no weight: it adds no stroke but still takes its step.
            var weight = beat switch { 'X' => 1, 'x' => 0.62f, 'o' => 0.33f, _ => 0 };
            if (weight > 0)
            {
                strokes.Add(new Stroke(Step, 1, Pitch.MiddleC + shift, force * weight));
            }

            Step++;
        }
    }

    private void ReadNotes(string word)
    {
        var halves = word.Split(':', 2);
        var length = halves is [_, var written] ? written : "1";
        // A length must be above 0, so that Step moves forward. "C4+E4:3" gives two strokes of 3
        // steps at the same Step, with places 0 and 1 for the strum.
        if (ContentText.ParseNumber(length) is not (> 0 and var steps))
        {
            throw fault($"'{word}' has no proper length");
        }

        var slide = word.StartsWith('~') ? SlideSemitones : 0;
        var names = halves[0] == "." ? [] : halves[0].TrimStart('~').Split('+');
        for (var i = 0; i < names.Length; i++)
        {
            strokes.Add(new Stroke(Step, steps, KeyOf(names[i]) + shift, force, slide, i));
        }

        Step += steps;
    }

    private int KeyOf(string name)
    {
        if (name is not [>= '1' and <= '9' and var digit])
        {
            return Pitch.Parse(name) ?? throw fault($"'{name}' is neither a note nor a phrase");
        }

        // Looks slightly ahead, since a Step of 7.999 that means 8 would otherwise get the
        // previous bar's chord.
        var chord = chordAt(Step + Tolerance);
        // Digits count from the bass: over C3, E3, G3, "2" gives E3, key 52, before any octave
        // shift.
        return digit - '1' < chord.Length ? chord[digit - '1'] : throw fault($"the chord has no note {digit}");
    }
}
