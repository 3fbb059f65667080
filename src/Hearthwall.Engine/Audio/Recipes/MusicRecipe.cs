/*
 * Compose lays the sections end to end, each AddSection returning the time at which the next
 * begins, and gathers the notes into one Score. A section's chords set its length in steps. For
 * each part, a PartReader turns the expanded words into strokes counted in steps; these become
 * seconds, and the instrument makes notes of them. The sections share one Random, so their order
 * affects what it gives them.
 */
namespace Hearthwall.Engine.Audio;

/// <summary>A piece of music: named phrases, and the sections that hand them to instruments.</summary>
internal sealed class MusicRecipe : Recipe
{
    private const float RoomSeconds = 2.1f;

    /// <summary>No player is exact: each note is up to this late, in seconds, and this much softer.</summary>
    private const float Lateness = 0.007f;
    private const float Unevenness = 0.16f;
    private const float OffbeatForce = 0.88f;

    /// <summary>Beats a minute.</summary>
    public float tempo = 90;
    public int stepsPerBeat = 2;
    public int stepsPerBar = 8;

    /// <summary>Semitones between what is written and what sounds.</summary>
    public int transpose;
    public float level = 1;
    public float reverb = 0.3f;
    public NamedLine[] phrases = [];
    public MusicSection[] sections = [];

    public Score Compose(Ensemble ensemble)
    {
        List<Note> notes = [];
        // A fixed seed gives the same lateness and force on each load; adding a section changes
        // them throughout the piece.
        var hands = new Random(sections.Length);
        var start = 0f;
        foreach (var section in sections)
        {
            start = AddSection(section, start, ensemble, hands, notes);
        }

        return notes.Count > 0 ? new Score(notes, reverb, RoomSeconds, seed: 0) : throw Fault("nothing is played");
    }

    protected override string? Problem() => tempo <= 0 || stepsPerBeat <= 0 || stepsPerBar <= 0
        ? "tempo, stepsPerBeat and stepsPerBar must be above 0"
        : null;

    /// <summary>Returns the time at which the section ends.</summary>
    private float AddSection(MusicSection section, float start, Ensemble ensemble, Random hands, List<Note> notes)
    {
        var title = $"section {Array.IndexOf(sections, section) + 1}";
        // Expand replaces a word once, so a phrase's name inside another phrase stays as it is.
        var bars = Expand(section.chords)
            .Select(bar => bar.Split('/').Select(chord => ensemble.Chord(chord, this)).ToArray())
            .ToArray();
        var steps = bars.Length > 0 ? bars.Length * stepsPerBar : throw Fault($"{title} has no chords");

        // A step's length grows evenly from 1 to 1 + slowing times normal. At tempo 120 with 2
        // steps a beat, a step is 0.25 s; 8 steps with slowing 0.5 count as 8 + 0.5 * 64 / 16 =
        // 10, so they take 2.5 s instead of 2.
        float TimeOf(float step) =>
            start + (step + section.slowing * step * step / (2 * steps)) * 60 / (tempo * stepsPerBeat);

        foreach (var part in section.parts)
        {
            var instrument = ensemble.Instrument(part.name, this);
            var reader = new PartReader(
                stepsPerBar, step => ChordAt(bars, step), why => Fault($"{title}, {part.name}: {why}"));
            reader.Fill(Expand(part.text), steps);
            foreach (var stroke in reader.Strokes)
            {
                var from = TimeOf(stroke.Step);
                // Measured between the written times, so lateness moves a note without changing
                // its length.
                var held = TimeOf(stroke.Step + stroke.Steps) - from;
                var played = stroke with { Key = stroke.Key + transpose, Force = ForceOf(stroke, hands) };
                notes.AddRange(instrument.Sound(played, from + Lateness * hands.NextSingle(), held));
            }
        }

        return TimeOf(steps);
    }

    /// <summary>
    /// A step between whole beats, fractional ones included, gets the offbeat force.
    /// </summary>
    private float ForceOf(Stroke stroke, Random hands) => level * stroke.Force
        * (stroke.Step % stepsPerBeat == 0 ? 1 : OffbeatForce)
        * (1 - Unevenness * hands.NextSingle());

    private int[] ChordAt(int[][][] bars, float step)
    {
        // A line's first reading may run past the section before Fill can refuse it, so the bar
        // number wraps round.
        var bar = bars[(int)(step / stepsPerBar) % bars.Length];
        // With 8 steps to a bar, "F/G" gives F for steps 0 to 3 and G from step 4, as 4 / 8 * 2 =
        // 1.
        return bar[(int)(step % stepsPerBar / stepsPerBar * bar.Length)];
    }

    /// <summary>The words of a line, with each phrase's name replaced by the phrase.</summary>
    private string[] Expand(string text) =>
    [
        .. ContentText.Words(text)
            .Select(word => Array.Find(phrases, phrase => phrase.name == word).text ?? word)
            .SelectMany(ContentText.Words),
    ];
}
