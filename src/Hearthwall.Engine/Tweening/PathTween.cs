namespace Hearthwall.Engine.Tweening;

/// <summary>Moves an entity from wherever it is when the tween begins through some points, at an even pace.</summary>
public sealed class PathTween(Entity target, float duration, params Vector3[] points) : Tween
{
    private Vector3? start;
    private float length;

    public Entity Target => target;

    public override float Duration => duration;

    protected override void Apply(float progress)
    {
        if (!target.Exists())
        {
            return;
        }

        if (start is not { } from)
        {
            start = from = target.Position;
            length = LengthFrom(from);
        }

        var remaining = progress * length;
        foreach (var to in points)
        {
            var leg = Vector3.Distance(from, to);
            if (remaining < leg)
            {
                target.Position = Vector3.Lerp(from, to, remaining / leg);
                return;
            }

            (remaining, from) = (remaining - leg, to);
        }

        target.Position = from;
    }

    /// <summary>The legs' lengths added up in double precision, as a sum of single-precision numbers is.</summary>
    private float LengthFrom(Vector3 from)
    {
        double sum = 0;
        foreach (var to in points)
        {
            sum += Vector3.Distance(from, to);
            from = to;
        }

        return (float)sum;
    }
}
