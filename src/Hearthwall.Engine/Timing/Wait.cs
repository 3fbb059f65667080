namespace Hearthwall.Engine.Timing;

/// <summary>What a routine waits for. No wait is over in the frame it began in.</summary>
public readonly struct Wait
{
    private readonly int untilFrame;
    private readonly double untilTime;
    private readonly double untilRealTime;

    private Wait(int frames, float seconds, float realSeconds)
    {
        untilFrame = Clock.Frame + Math.Max(frames, 1);
        untilTime = Clock.ExactNow + seconds;
        untilRealTime = Clock.ExactRealNow + realSeconds;
    }

    public static Wait Frame => Frames(1);

    internal bool IsOver =>
        Clock.Frame >= untilFrame && Clock.ExactNow >= untilTime && Clock.ExactRealNow >= untilRealTime;

    public static Wait Frames(int count) => new(count, 0, 0);

    /// <summary>Game time, which stands still while the game is paused.</summary>
    public static Wait Seconds(float seconds) => new(1, seconds, 0);

    public static Wait RealSeconds(float seconds) => new(1, 0, seconds);
}
