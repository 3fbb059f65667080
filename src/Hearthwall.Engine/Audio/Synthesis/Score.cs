namespace Hearthwall.Engine.Audio;

/// <summary>Every note of a clip in the order they start, and the room they are played in.</summary>
internal sealed class Score
{
    /// <summary>The share of a room's ringing that is waited for after the last note.</summary>
    private const float TailShare = 0.25f;

    public Score(IEnumerable<Note> notes, float reverb, float roomSeconds, int seed)
    {
        Notes = [.. notes.OrderBy(note => note.Start)];
        Reverb = reverb;
        RoomSeconds = roomSeconds;
        Seed = seed;
        Seconds = Notes.Max(note => note.Start + note.Duration) + (reverb > 0 ? TailShare * roomSeconds : 0);
    }

    public Note[] Notes { get; }

    /// <summary>How loud the room is beside the direct sound.</summary>
    public float Reverb { get; }

    public float RoomSeconds { get; }

    /// <summary>Starts the noise, so that a clip is the same every time and variants differ.</summary>
    public int Seed { get; }

    public float Seconds { get; }

    public int Frames => (int)(Seconds * Stereo.SampleRate);
}
