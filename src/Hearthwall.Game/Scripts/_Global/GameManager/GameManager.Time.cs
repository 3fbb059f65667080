namespace Hearthwall.Game;

/// <summary>Game speed, pause and the physics step.</summary>
public sealed partial class GameManager
{
    private const float TimeScaleEasingRate = 10;
    private const float SlowestTimeScale = 0.001f;
    private const float PreviewStepShare = 0.1f;

    /// <summary>The speed that the player chose.</summary>
    public float gameSpeed = 1;
    public float timeScaleTarget = 1;
    public bool isNowPause;

    /// <summary>The physics step at time scale 1.</summary>
    public float defaultFixedDeltaTime = 0.2f;

    public float safeTimeScale => Clock.Scale < 0.0001f ? 1 : Clock.Scale;

    public float safeDeltaTime => Clock.Delta > 0.0001f ? Clock.Delta : 1 / 60f;

    /// <summary>Stops or resumes game time at once, without easing.</summary>
    public void SetPause(bool isPause)
    {
        isNowPause = isPause;
        Clock.Scale = timeScaleTarget = isPause ? 0 : gameSpeed;
    }

    public void SetTimeScaleTarget(float scl) => timeScaleTarget = scl;

    private void EaseTimeScale()
    {
        var eased = Clock.Scale + (timeScaleTarget - Clock.Scale) * Clock.RealDelta * TimeScaleEasingRate;
        Clock.Scale = eased < SlowestTimeScale ? 0 : eased;

        // Scaling the step with time keeps the number of steps in a real second the same at every speed.
        Clock.PhysicsStep = defaultFixedDeltaTime
            * (Clock.Scale == 0 ? 1 : Clock.Scale)
            * (cursorManager.isPreviewing ? PreviewStepShare : 1);
    }
}
