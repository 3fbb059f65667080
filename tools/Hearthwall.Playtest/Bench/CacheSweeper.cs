namespace Hearthwall.Playtest.Bench;

/// <summary>
/// Walks enough memory to push a frame's data out of the processor's nearest caches, as drawing does.
/// </summary>
internal sealed class CacheSweeper
{
    /// <summary>
    /// A page and a cache line, so that every step takes a new page and the lines spread over the cache.
    /// </summary>
    private const int Stride = 4096 + 64;

    private readonly byte[] memory = new byte[64 << 20];

    public void Sweep()
    {
        for (var i = 0; i < memory.Length; i += Stride)
        {
            memory[i]++;
        }
    }
}
