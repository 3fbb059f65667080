/*
 * Samples a quadratic curve at ten even steps of t and hands the points to a PathTween for the
 * mover; a missing mover gives null, which callers must allow for.
 */
namespace Hearthwall.Game;

/// <summary>Moving along a quadratic Bézier curve.</summary>
public static class EXDOBezier
{
    private const int Resolution = 10;

    public static PathTween? DOBezier(
        this Entity? mover, Action? callback, Vector3 startPos, Vector3 controlPos, Vector3 endPos, float time)
    {
        if (!mover.Exists())
        {
            return null;
        }

        Tween.StopAll(mover);
        var path = BezierPath(startPos, controlPos, endPos);
        return new PathTween(mover, time, path) { Easing = Ease.InQuad, Completed = callback };
    }

    /// <summary>Ten points along the curve, leaving out its start.</summary>
    public static Vector3[] BezierPath(Vector3 startPos, Vector3 controlPos, Vector3 endPos) =>
        [.. Enumerable.Range(1, Resolution).Select(i => Bezier(startPos, controlPos, endPos, (float)i / Resolution))];

    /// <summary>
    /// The three weights sum to 1: at t = 0.5 they are 0.25, 0.5 and 0.25, so controlPos pulls the
    /// curve towards it.
    /// </summary>
    public static Vector3 Bezier(Vector3 startPos, Vector3 controlPos, Vector3 endPos, float t) =>
        (1 - t) * (1 - t) * startPos + 2 * t * (1 - t) * controlPos + t * t * endPos;
}
