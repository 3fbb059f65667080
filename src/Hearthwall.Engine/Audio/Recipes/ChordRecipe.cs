namespace Hearthwall.Engine.Audio;

/// <summary>The notes of a chord from the bass up. A part picks them by number, and so follows any harmony.</summary>
internal sealed class ChordRecipe : Recipe
{
    public string[] notes = [];

    protected override string? Problem() =>
        notes.FirstOrDefault(note => Pitch.Parse(note) is null) is { } wrong ? $"'{wrong}' is not a note" : null;
}
