namespace Hearthwall.Engine.Animation;

/// <summary>The keys of one channel of one piece, in order of time.</summary>
public sealed class Track(string piece, Channel channel, (float At, Vector3 Value)[] keys)
{
    /// <summary>The piece name that stands for the whole model, pivoted at its origin.</summary>
    public const string WholeModel = "All";

    public string Piece { get; } = piece;

    public Channel Channel { get; } = channel;

    /// <summary>The value at a point of the clip, easing from key to key and held beyond the outer keys.</summary>
    public Vector3 Sample(float at)
    {
        if (at <= keys[0].At)
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (at < keys[i].At)
            {
                var t = (at - keys[i - 1].At) / (keys[i].At - keys[i - 1].At);
                return Vector3.Lerp(keys[i - 1].Value, keys[i].Value, Ease.InOut(t));
            }
        }

        return keys[^1].Value;
    }
}
