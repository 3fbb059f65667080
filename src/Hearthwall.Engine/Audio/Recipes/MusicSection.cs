namespace Hearthwall.Engine.Audio;

/// <summary>Some bars of a piece: their chords, and what each instrument plays over them.</summary>
internal sealed class MusicSection
{
    /// <summary>One chord to a bar; "F/G" shares a bar between two.</summary>
    public string chords = "";
    public NamedLine[] parts = [];

    /// <summary>How much longer a step lasts at the end of the section than at its beginning.</summary>
    public float slowing;
}
