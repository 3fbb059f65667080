namespace Hearthwall.Engine.Timing;

/// <summary>Game time and real time. Both stand still within a frame and run on across scene loads.</summary>
public static class Clock
{
    /// <summary>The most game time that one frame may cover, so that a stall is not a leap.</summary>
    public const float LongestFrame = 0.2f;

    /// <summary>Seconds of game time per second of real time, from the next frame on.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>Seconds of game time between two physics steps.</summary>
    public static float PhysicsStep { get; set; } = 0.02f;

    public static float Delta { get; private set; }

    public static float RealDelta { get; private set; }

    public static int Frame { get; private set; }

    public static float Now => (float)ExactNow;

    public static float RealNow => (float)ExactRealNow;

    public static DateTime WallNow => Runtime.Host.WallClock();

    /// <summary>Seconds on the host's stopwatch, which also runs within a frame. For measuring only.</summary>
    public static double Stopwatch => Runtime.Host.Stopwatch();

    internal static double ExactNow { get; private set; }

    internal static double ExactRealNow { get; private set; }

    internal static void Advance(float realSeconds)
    {
        Frame++;
        RealDelta = realSeconds;
        Delta = MathF.Min(realSeconds * Scale, LongestFrame);
        ExactRealNow += RealDelta;
        ExactNow += Delta;
    }
}
