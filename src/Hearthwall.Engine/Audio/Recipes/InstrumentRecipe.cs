namespace Hearthwall.Engine.Audio;

/// <summary>Layers that sound together for each note.</summary>
internal sealed class InstrumentRecipe : Recipe
{
    public float level = 1;
    public float pan;

    /// <summary>Seconds between the notes of a chord.</summary>
    public float strum;
    public SoundLayer[] layers = [];

    /// <summary>The notes of all layers for one stroke.</summary>
    public IEnumerable<Note> Sound(Stroke stroke, float start, float held) => layers.Select(layer => new Note(
        layer,
        start + strum * stroke.PlaceInChord + layer.delay,
        held,
        layer.hz > 0 ? layer.hz : layer.ratio * Pitch.Hertz(stroke.Key),
        stroke.Force * level * layer.level,
        Math.Clamp(pan + layer.pan, -1, 1),
        layer.hz > 0 ? 0 : stroke.Slide));

    protected override string? Problem() => layers.Length == 0
        ? "an instrument needs layers"
        : layers.Select(layer => layer.Problem()).FirstOrDefault(problem => problem is not null);
}
