/*
 * Looks up instruments and chords by name, and blames an unknown name on the recipe that asked for
 * it.
 */
namespace Hearthwall.Engine.Audio;

/// <summary>The instruments and chords that every recipe may use.</summary>
internal sealed class Ensemble(List<InstrumentRecipe> instruments, List<ChordRecipe> chords)
{
    public InstrumentRecipe Instrument(string name, Recipe user) =>
        instruments.Find(it => it.name == name) ?? throw user.Fault($"there is no instrument '{name}'");

    public int[] Chord(string name, Recipe user)
    {
        var chord = chords.Find(it => it.name == name) ?? throw user.Fault($"there is no chord '{name}'");
        // Recipe.Read has already refused chords with unreadable notes, so no null arrives here.
        return [.. chord.notes.Select(note => Pitch.Parse(note)!.Value)];
    }
}
