namespace Hearthwall.Engine.Audio;

/// <summary>A small, quick generator of numbers spread evenly from -1 to 1.</summary>
internal struct WhiteNoise(uint seed)
{
    private uint state = seed | 1;

    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (int)state / (float)int.MaxValue;
    }
}
