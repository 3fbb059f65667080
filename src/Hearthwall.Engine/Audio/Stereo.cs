namespace Hearthwall.Engine.Audio;

/// <summary>The form of all sound in the engine: frames of two floats, left in X and right in Y.</summary>
public static class Stereo
{
    public const int SampleRate = 48000;

    /// <summary>
    /// The gains for a place from -1 (left) to 1 (right): equally loud everywhere, and 1 in the middle.
    /// </summary>
    internal static Vector2 Pan(float pan) => Vector2.SquareRoot(new Vector2(1 - pan, 1 + pan));

    internal static float Peak(ReadOnlySpan<Vector2> frames)
    {
        var peak = Vector2.Zero;
        foreach (var frame in frames)
        {
            peak = Vector2.Max(peak, Vector2.Abs(frame));
        }

        return MathF.Max(peak.X, peak.Y);
    }
}
