/*
 * Checks the path from recipe text to score to samples: music is read and composed with the small
 * Band, effects are only read, and one piece is rendered in full. Faults must name the file and
 * the entry, whether they arise in reading or in composing. Compose wraps the given fields in an
 * entry called Tune, the name that the fault test expects.
 */
namespace Hearthwall.Engine.Tests.Audio;

public sealed class RecipeTests
{
    /// <summary>
    /// Each chord has just two notes, so asking for note 3 is a fault.
    /// </summary>
    private static readonly Ensemble Band = new(
        Recipe.Read<InstrumentRecipe>("instruments.yaml", "pipe: {layers: [{attack: 0.01, release: 0.1}]}"),
        Recipe.Read<ChordRecipe>("chords.yaml", "{Am: {notes: [A2, E3]}, F: {notes: [F2, C3]}}"));

    [Fact]
    public void Phrases_and_chord_notes_land_at_their_times_and_pitches()
    {
        var score = Compose("""
            tempo: 60, stepsPerBeat: 1, stepsPerBar: 4, transpose: 12, reverb: 0,
            phrases: {tune: "A3:3 . | .:2 C#4+E4:2"},
            sections: [{chords: Am F, parts: {pipe: tune}}, {chords: Am/F, parts: {pipe: "8vb 2:2"}}]
            """);

        // At tempo 60 with one step to a beat, a step is a second and a bar four. The
        // transposition lifts A3 to 440 Hz, and the rests put the pair at 4 + 2 = 6. In the last
        // bar 8vb cancels the transposition, and the two-step part is played once for each half:
        // E3 of Am at 8, C3 of F at 10.
        Assert.Equal(
            [(0, 440), (6, 554), (6, 659), (8, 165), (10, 131)],
            score.Notes.Select(note => ((int)MathF.Round(note.Start), (int)MathF.Round(note.Hertz))).Order());
        // Three bars of 4 seconds, and the pipe's release of 0.1.
        Assert.Equal(12.1f, score.Seconds, 0.02f);
    }

    /// <summary>
    /// These pieces set no bar length, so the default of 8 steps applies: 'A4:7' falls one short.
    /// </summary>
    [Theory]
    [InlineData("Am", "pipe: 'A4:7 | A4'", "section 1, pipe: bar 1 does not add up to 8 steps")]
    [InlineData("Am", "pipe: 'A4:3'", "do not go evenly")]
    [InlineData("Am", "pipe: mp", "do not go evenly")]
    [InlineData("Am", "pipe: H4", "'H4' is neither a note nor a phrase")]
    [InlineData("Am", "pipe: 'A4:0'", "'A4:0' has no proper length")]
    [InlineData("Am", "pipe: '3'", "the chord has no note 3")]
    [InlineData("Am", "kazoo: A4", "no instrument 'kazoo'")]
    [InlineData("Q", "pipe: A4", "no chord 'Q'")]
    public void A_fault_in_a_piece_names_the_file_and_entry(string chords, string part, string problem)
    {
        var error = Assert.Throws<ContentException>(() =>
            Compose($"sections: [{{chords: {chords}, parts: {{{part}}}}}]"));

        Assert.Equal(("music.yaml", "Tune"), (error.File, error.Entry));
        Assert.Contains(problem, error.Message);
    }

    [Theory]
    [InlineData("{hz: 440}", "needs hz and decay")]
    [InlineData("{hz: 440, decay: 1, partials: [1, 1], ratios: [1]}", "as many ratios as partials")]
    [InlineData("{hz: 440, decay: 1, loudness: 2}", "unknown field 'loudness'")]
    public void A_fault_in_an_effect_names_the_file_and_entry(string layer, string problem)
    {
        var error = Assert.Throws<ContentException>(() =>
            Recipe.Read<EffectRecipe>("effects.yaml", $"Ping: {{layers: [{layer}]}}"));

        Assert.Equal(("effects.yaml", "Ping"), (error.File, error.Entry));
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void A_note_is_synthesised_in_tune_and_ends_in_silence()
    {
        var score = Compose("tempo: 120, reverb: 0, sections: [{chords: Am, parts: {pipe: 'A4:8'}}]");
        var samples = new EffectRenderer().Render(score);
        // The second second lies well past the attack of 0.01, and the slice needs at least two
        // seconds of sound. Counting rises through zero gives the waves per second: 440, give or
        // take one at the edges.
        var second = samples[Stereo.SampleRate..(2 * Stereo.SampleRate)];

        Assert.InRange(second.Zip(second.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0), 439, 441);
        Assert.Equal(0, samples[0], 1e-3f);
        Assert.Equal(0, samples[^1], 1e-3f);
    }

    private static Score Compose(string fields) =>
        Recipe.Read<MusicRecipe>("music.yaml", $"{{Tune: {{{fields}}}}}")[0].Compose(Band);
}
