using System.Runtime.CompilerServices;

namespace Hearthwall.Engine.Navigation;

/// <summary>
/// Marks loops that do their heaviest work on first use, as a level loads, and the code that every search runs through.
/// Left to itself the runtime would run the loops unoptimised, several times slower, until that work is over, and short
/// searches, of a few microseconds, about a tenth slower.
/// </summary>
internal static class HotPath
{
    public const MethodImplOptions Options = MethodImplOptions.AggressiveOptimization;
}
