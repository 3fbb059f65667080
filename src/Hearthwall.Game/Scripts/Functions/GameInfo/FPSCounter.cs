namespace Hearthwall.Game;

/// <summary>Samples the frame rate ten times a second into a ring.</summary>
public sealed class FPSCounter
{
    public const float Frequency = 0.1f;
    public const int DataSize = 100;

    private readonly float[] fpsData = new float[DataSize];
    private readonly float[] deltaTimeData = new float[DataSize];
    private float timer;
    private int index;
    private int lastFrameCount;
    private float lastTime;

    public float Fps => fpsData[Math.Max(index - 1, 0)];

    /// <summary>Counts a frame; true when that completed a sample.</summary>
    public bool Update(float deltaTime)
    {
        timer += deltaTime;
        if (timer < Frequency)
        {
            return false;
        }

        fpsData[index] = (Clock.Frame - lastFrameCount) / (Clock.RealNow - lastTime);
        deltaTimeData[index] = timer;
        index = (index + 1) % DataSize;
        lastFrameCount = Clock.Frame;
        lastTime = Clock.RealNow;
        timer = 0;
        return true;
    }

    /// <summary>The mean of the newest samples, up to and including the one that crosses the window.</summary>
    public float GetAverageFps(float window)
    {
        var (sum, covered, taken) = (0f, 0f, 0);
        while (covered <= window && taken < DataSize)
        {
            var slot = (index - ++taken + DataSize) % DataSize;
            sum += fpsData[slot];
            covered += deltaTimeData[slot];
        }

        return sum / taken;
    }
}
