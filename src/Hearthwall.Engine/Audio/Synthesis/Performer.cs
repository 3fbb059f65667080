/*
 * Mixes a score's notes and room into stereo frames. Begin must come before Play, as it supplies
 * the score, rewinds the counters and resets the reverb. Each slice starts the notes that are due,
 * adds the voices, then the room, then the closing fade. Progress is kept between calls, so a
 * score can be played in several spans.
 */
namespace Hearthwall.Engine.Audio;

/// <summary>Plays a score from beginning to end, a few frames at a time, without allocating.</summary>
internal sealed class Performer
{
    /// <summary>Pitch and loudness are worked out once for this many frames.</summary>
    public const int SliceFrames = 64;

    internal const int Polyphony = 96;

    private const float ClosingFadeFrames = 0.03f * Stereo.SampleRate;

    /// <summary>
    /// Only the first `sounding` entries are live; the rest are stale.
    /// </summary>
    private readonly NoteVoice[] voices = new NoteVoice[Polyphony];
    private readonly Reverb reverb = new();
    private Score score = null!;
    private int sounding;
    private int nextNote;
    private int position;

    public void Begin(Score piece)
    {
        (score, sounding, nextNote, position) = (piece, 0, 0, 0);
        reverb.Reset(piece.RoomSeconds);
    }

    /// <summary>Writes the next frames, a whole number of slices, into a cleared span.</summary>
    public void Play(Span<Vector2> frames)
    {
        for (var start = 0; start < frames.Length; start += SliceFrames)
        {
            var slice = frames.Slice(start, SliceFrames);
            StartDueNotes();
            AddNotes(slice);
            reverb.AddTo(slice, score.Reverb);
            FadeAtTheEnd(slice);
            position += SliceFrames;
        }
    }

    private void StartDueNotes()
    {
        var now = (float)position / Stereo.SampleRate;
        // Notes are sorted by start, so the first that is not due ends the search. One due at
        // frame 48 begins with the slice at frame 64.
        for (; nextNote < score.Notes.Length && score.Notes[nextNote].Start <= now; nextNote++)
        {
            // With all voices taken the note is skipped for good, since nextNote still moves on.
            if (sounding < Polyphony)
            {
                voices[sounding++] = new NoteVoice(score.Notes[nextNote], HashOf(nextNote));
            }
        }
    }

    private uint HashOf(int note) => (uint)(score.Seed * 7919 + note + 1) * 2654435761u;

    private void AddNotes(Span<Vector2> slice)
    {
        // Going backwards, the last voice moved into a gap has already played this slice, so none
        // is missed or played twice.
        for (var i = sounding - 1; i >= 0; i--)
        {
            voices[i].AddTo(slice);
            if (voices[i].IsOver)
            {
                voices[i] = voices[--sounding];
            }
        }
    }

    private void FadeAtTheEnd(Span<Vector2> slice)
    {
        // With 720 frames left the gain is 720 / 1440 = 0.5; past the end it stays 0.
        var left = score.Frames - position;
        if (left < ClosingFadeFrames + slice.Length)
        {
            for (var i = 0; i < slice.Length; i++)
            {
                slice[i] *= Math.Clamp((left - i) / ClosingFadeFrames, 0, 1);
            }
        }
    }
}
