using System.Runtime.CompilerServices;

namespace Hearthwall.Engine.Navigation;

/// <summary>
/// Marks loops that do their heaviest work on first use, as a level loads. Left to itself the runtime would run them
/// unoptimised, several times slower, until that work is over.
/// </summary>
internal static class HotPath
{
    public const MethodImplOptions Options = MethodImplOptions.AggressiveOptimization;
}
