namespace Hearthwall.Engine.Audio;

/// <summary>
/// Turns what the game is playing into blocks of stereo frames. The game posts to it and one other thread pulls from
/// it; they share only a copy of the cues, so neither waits for the other's work.
/// </summary>
public sealed class Mixer
{
    public const int BlockFrames = 256;

    internal const int VoiceCount = 48;

    /// <summary>One piece playing, and room for those that are dying away.</summary>
    private const int MostPieces = 3;

    private readonly Lock gate = new();
    private readonly Cue[] posted = new Cue[VoiceCount];
    private readonly Cue[] cues = new Cue[VoiceCount];
    private readonly MixerVoice[] voices;
    private readonly Limiter limiter = new();
    private readonly Vector2[] scratch = new Vector2[BlockFrames];
    private int serial;

    public Mixer()
    {
        var performers = new Stack<Performer>(Enumerable.Range(0, MostPieces).Select(_ => new Performer()));
        voices = [.. Enumerable.Range(0, VoiceCount).Select(_ => new MixerVoice(performers))];
    }

    /// <summary>Fills a whole number of blocks with the next frames.</summary>
    public void Mix(Span<Vector2> frames)
    {
        lock (gate)
        {
            posted.CopyTo(cues, 0);
        }

        frames.Clear();
        for (var start = 0; start < frames.Length; start += BlockFrames)
        {
            var block = frames.Slice(start, BlockFrames);
            for (var i = 0; i < VoiceCount; i++)
            {
                voices[i].AddTo(block, cues[i], scratch);
            }

            limiter.Process(block);
        }
    }

    internal int NextSerial() => ++serial;

    internal void Post(ReadOnlySpan<Cue> latest)
    {
        lock (gate)
        {
            latest.CopyTo(posted);
        }
    }
}
