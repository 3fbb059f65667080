using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Hearthwall.Engine.Hosting;

/// <summary>
/// Asks the processor to start loading an object that a loop will reach a few turns later. A frame visits thousands
/// of small objects spread over the heap; in a large level they no longer stay in the near caches from one frame to
/// the next, and the first touch of each would otherwise wait on memory.
/// </summary>
internal static class Prefetch
{
    /// <summary>How many turns ahead: far enough for a load from memory to arrive before the loop does.</summary>
    private const int Distance = 8;

    /// <summary>Starts loading the item that a loop over the list reaches <see cref="Distance"/> turns after this one.</summary>
    public static unsafe void Ahead<T>(List<T> items, int index)
        where T : class
    {
        if (Sse.IsSupported && index + Distance < items.Count)
        {
            // Only a hint: the address is not kept, and one that a collection has made stale since cannot fault.
            var item = items[index + Distance];
            Sse.Prefetch0((void*)Unsafe.As<T, nint>(ref item));
        }
    }
}
