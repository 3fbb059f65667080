/*
 * Plays its tweens by one shared time: Insert takes each out of the engine's own stepping, and
 * Apply then seeks it to the sequence's time less its start.
 */
namespace Hearthwall.Engine.Tweening;

/// <summary>Tweens on one timeline. The sequence's easing bends that timeline as a whole.</summary>
public sealed class TweenSequence : Tween
{
    private readonly List<(float Start, Tween Tween)> entries = [];
    private float duration;

    public TweenSequence() => Easing = Ease.Linear;

    public override float Duration => duration;

    public void Insert(float start, Tween tween)
    {
        tween.JoinSequence();
        entries.Add((start, tween));
        duration = MathF.Max(duration, start + tween.Duration);
    }

    protected override void Apply(float progress)
    {
        foreach (var (start, tween) in entries)
        {
            if (progress * duration >= start)
            {
                // The end is given outright, as rounding in the subtraction could leave a tween
                // just short of over.
                tween.Seek(progress >= 1 ? tween.Duration : progress * duration - start);
            }
        }
    }
}
