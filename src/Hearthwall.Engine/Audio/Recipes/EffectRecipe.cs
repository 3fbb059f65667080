namespace Hearthwall.Engine.Audio;

/// <summary>A sound effect: layers of its own at fixed pitches, a few notes on instruments, or both.</summary>
internal sealed class EffectRecipe : Recipe
{
    private const float RoomSeconds = 0.9f;

    public SoundLayer[] layers = [];
    public NamedLine[] parts = [];

    /// <summary>Seconds in one step of the parts.</summary>
    public float step = 0.07f;
    public float reverb;

    /// <summary>
    /// One clip is made for each of these shifts in semitones, numbered from 1; with none, one unnumbered.
    /// </summary>
    public float[] variants = [];

    public IEnumerable<(string Name, Score Score)> Compose(Ensemble ensemble)
    {
        List<Note> notes = [.. layers.Select(it => new Note(it, it.delay, it.decay, it.hz, it.level, 0, 0))];
        foreach (var part in parts)
        {
            var instrument = ensemble.Instrument(part.name, this);
            var reader = new PartReader(1, _ => [], why => Fault($"{part.name}: {why}"));
            reader.Read(ContentText.Words(part.text));
            notes.AddRange(reader.Strokes.SelectMany(it => instrument.Sound(it, it.Step * step, it.Steps * step)));
        }

        if (notes.Count == 0)
        {
            throw Fault("nothing is played");
        }

        Score Variant(float semitones, int seed) =>
            new(notes.Select(note => note.Shifted(semitones)), reverb, RoomSeconds, seed);

        return variants.Length == 0
            ? [(name, Variant(0, 0))]
            : variants.Select((shift, i) => ($"{name}{i + 1}", Variant(shift, i)));
    }

    protected override string? Problem() => layers
        .Select(layer => layer.hz > 0 && layer.decay > 0 ? layer.Problem() : "a layer of an effect needs hz and decay")
        .FirstOrDefault(problem => problem is not null);
}
