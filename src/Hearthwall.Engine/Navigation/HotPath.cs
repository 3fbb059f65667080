using System.Runtime.CompilerServices;

namespace Hearthwall.Engine.Navigation;

/// <summary>
/// Marks loops that do their heaviest work on first use, as a level loads, and the heart of every search. Left to
/// itself the runtime would run the loops unoptimised, several times slower, until that work is over, and a level's
/// first short searches slower than the later ones, until it had warmed to the search's code.
/// </summary>
internal static class HotPath
{
    public const MethodImplOptions Options = MethodImplOptions.AggressiveOptimization;
}
