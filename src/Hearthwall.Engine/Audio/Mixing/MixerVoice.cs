namespace Hearthwall.Engine.Audio;

/// <summary>Plays the clip of one cue, gliding to each new gain so that no change clicks.</summary>
internal sealed class MixerVoice(Stack<Performer> idlePerformers)
{
    /// <summary>The share of the way to the wanted gain that one block covers.</summary>
    private const float Glide = 0.25f;

    /// <summary>A stopped clip dies away over half a second or so, which carries music over a change of scene.</summary>
    private const float StoppingGlide = 0.045f;
    private const float CloseEnough = 1e-4f;

    private SoundClip? clip;
    private Performer? performer;
    private int serial;
    private int position;
    private Vector2 gain;

    public void AddTo(Span<Vector2> block, in Cue cue, Span<Vector2> scratch)
    {
        if (cue.Serial != serial)
        {
            Begin(cue);
        }

        if (clip is null || (clip.IsMusic && !HasPerformer(clip)))
        {
            return;
        }

        var (wanted, glide) = cue.IsStopped ? (Vector2.Zero, StoppingGlide) : (cue.Gain, Glide);
        var next = Vector2.Distance(gain, wanted) < CloseEnough ? wanted : Vector2.Lerp(gain, wanted, glide);
        var slope = (next - gain) / block.Length;
        Read(clip, scratch);
        for (var i = 0; i < block.Length; i++)
        {
            block[i] += scratch[i] * (gain + slope * i);
        }

        gain = next;
        position += block.Length;
        if (position >= clip.Score.Frames || (cue.IsStopped && gain == Vector2.Zero))
        {
            End();
        }
    }

    private void Begin(in Cue cue)
    {
        End();
        (clip, serial, position) = (cue.Clip, cue.Serial, 0);
        gain = cue.IsStopped ? Vector2.Zero : cue.Gain;
    }

    /// <summary>While every performer is busy with a piece that is dying away, a new piece waits its turn.</summary>
    private bool HasPerformer(SoundClip piece)
    {
        if (performer is null && idlePerformers.TryPop(out performer))
        {
            performer.Begin(piece.Score);
        }

        return performer is not null;
    }

    private void End()
    {
        if (performer is not null)
        {
            idlePerformers.Push(performer);
        }

        (clip, performer) = (null, null);
    }

    /// <summary>An effect that has not been synthesised yet passes in silence.</summary>
    private void Read(SoundClip playing, Span<Vector2> frames)
    {
        frames.Clear();
        performer?.Play(frames);
        if (playing.Samples is { } samples)
        {
            var count = Math.Min(frames.Length, samples.Length - position);
            for (var i = 0; i < count; i++)
            {
                frames[i] = new Vector2(samples[position + i]);
            }
        }
    }
}
