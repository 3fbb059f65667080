/*
 * Runs one endless routine, started in OnStart, that moves the entity it sits on from stop to stop
 * while setting the figure's running flag to match. StepToward does the moving, one frame at a
 * time.
 */
namespace Hearthwall.Content.Scenes;

/// <summary>Walks a figure of the lobby's village to and fro along a lane, with a rest at each end.</summary>
internal sealed class Stroller(Animator figure, Vector3[] lane, float restSeconds) : Component
{
    private const float Speed = 2.4f;
    private const float Stride = 0.6f;
    private const float TurnRate = 6;

    protected override void OnStart()
    {
        figure.SetFloat(AnimatorParameters.MoveSpeed, Stride);
        StartRoutine(Stroll());
    }

    private IEnumerator<Wait> Stroll()
    {
        // Each round reverses a copy, so the lane passed in stays as it was. The figure already
        // stands at the first stop of the new order, which is passed without a frame's wait.
        for (var stops = lane; ; stops = [.. Enumerable.Reverse(stops)])
        {
            figure.SetBool(AnimatorParameters.IsRunning, true);
            foreach (var stop in stops)
            {
                while (StepToward(stop))
                {
                    yield return Wait.Frame;
                }
            }

            figure.SetBool(AnimatorParameters.IsRunning, false);
            yield return Wait.Seconds(restSeconds);
        }
    }

    private bool StepToward(Vector3 stop)
    {
        var way = stop - Position;
        var step = Speed * Clock.Delta;
        // Ending within one step's length, 0.04 at 60 frames a second, keeps the figure from
        // overshooting and turning back.
        if (way.Length() <= step || way.IsNearlyZero())
        {
            return false;
        }

        Position += way.NormalizedOrZero() * step;
        Entity.Rotation = Rotations.Slerp(Entity.Rotation, Rotations.Look(way), TurnRate * Clock.Delta);
        return true;
    }
}
