/*
 * Holds at most one waiting bounce and plays it as a routine that scales the object's height. Act
 * stores the request and turns Ticking on; OnUpdate starts the routine once no other is running,
 * and turns Ticking off when nothing waits. With isAlwaysBouncing the routine ends by calling Act
 * again, which keeps the loop going.
 */
namespace Hearthwall.Game;

/// <summary>Stretches its object up and back once when something happens to it, or over and over while it produces.</summary>
public sealed class BounceAnimator : Component
{
    private const float DefaultDuration = 0.25f;
    private const float RestSeconds = 0.3f;

    public Vector3 oriScale;
    public bool isPlaying;

    /// <summary>The heights of the waiting bounces; there is never more than one.</summary>
    public List<float> rate = [];
    public List<float> durations = [];
    public bool isAlwaysBouncing;
    public bool isPlayProduceSfx;

    public void Act(float height, float duration = DefaultDuration)
    {
        if (rate.Count == 0)
        {
            rate.Add(height);
            durations.Add(duration);
            Ticking = true;
        }
    }

    protected override void OnStart() => oriScale = Entity.LocalScale;

    protected override void OnUpdate()
    {
        if (!isPlaying && rate.Count > 0)
        {
            isPlaying = true;
            var (height, duration) = (rate[0], durations[0]);
            rate.Clear();
            durations.Clear();
            StartRoutine(Bounce(height, duration));
        }

        Ticking = rate.Count > 0;
    }

    protected override void OnDisable()
    {
        // Stopping the routine skips its own call to Rest, which would leave the object stretched
        // and isPlaying stuck at true.
        StopRoutines();
        if (isPlaying)
        {
            Rest();
        }
    }

    private IEnumerator<Wait> Bounce(float height, float duration)
    {
        var half = duration / 2;
        var peak = Entity.LocalScale * new Vector3(1, height, 1);
        for (var t = 0f; t < duration; t += Clock.Delta)
        {
            // The weight falls from 1 to 0 and climbs back: with a duration of 0.25, t of 0 gives
            // the resting scale and 0.125 the peak.
            Entity.LocalScale = Vector3.Lerp(peak, oriScale, MathF.Abs(t - half) / half);
            yield return Wait.Frame;
        }

        if (isPlayProduceSfx)
        {
            Get<SfxController>()?.Play(SfxType.Produce, true);
        }

        var repeats = isAlwaysBouncing;
        if (repeats)
        {
            yield return Wait.Seconds(RestSeconds);
        }

        Rest();
        if (repeats)
        {
            // A repeat uses the default duration, whatever this bounce was given, and gives way to
            // a bounce already waiting.
            Act(height);
        }
    }

    private void Rest()
    {
        Entity.LocalScale = oriScale;
        isPlaying = false;
    }
}
