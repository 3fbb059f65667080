namespace Hearthwall.Engine.Tweening;

/// <summary>A change spread over time. It plays from the frame it is made in, unless a sequence takes it over.</summary>
public abstract class Tween
{
    private static List<Tween> playing = [];

    private float elapsed;
    private bool isInSequence;

    protected Tween() => playing.Add(this);

    public abstract float Duration { get; }

    public Func<float, float> Easing { get; set; } = Ease.OutQuad;

    /// <summary>Runs on real time, whatever the time scale.</summary>
    public bool IsRealTime { get; set; }

    public Action? Completed { get; set; }

    public bool IsOver { get; private set; }

    /// <summary>Stops the tweens that move an entity, other than those in a sequence.</summary>
    public static void StopAll(Entity target)
    {
        foreach (var tween in playing)
        {
            tween.IsOver |= !tween.isInSequence && tween is PathTween path && path.Target == target;
        }
    }

    internal static void StepAll()
    {
        playing.RemoveAll(static tween => tween.IsOver || tween.isInSequence);
        for (var i = 0; i < playing.Count; i++)
        {
            Guarded.Call(playing[i], static tween => tween.Step());
        }
    }

    internal void JoinSequence() => isInSequence = true;

    internal void Seek(float time)
    {
        if (IsOver)
        {
            return;
        }

        IsOver = time >= Duration;
        Apply(IsOver ? 1 : Easing(time / Duration));
        if (IsOver)
        {
            Completed?.Invoke();
        }
    }

    protected abstract void Apply(float progress);

    private void Step()
    {
        elapsed += IsRealTime ? Clock.RealDelta : Clock.Delta;
        Seek(elapsed);
    }
}
