using System.Runtime.CompilerServices;

namespace Hearthwall.Engine.Navigation;

/// <summary>
/// The corners that one corner sees and where a path from it could turn, found once by looking all round through the
/// cells, in order of their direction from it. A search that turns at the corner picks out those in its shadow instead
/// of following cones into every cell there again, as it would for each way of reaching the corner.
/// </summary>
internal sealed class CornerSights(NavArea areas, NavPatch[] patches, int[] changes)
{
    private int trustedAt = NavPatch.Edits;

    /// <summary>The ground the look was for: sight passes only through cells of these kinds.</summary>
    public NavArea Areas { get; } = areas;

    /// <summary>The corners seen, by their direction's bearing, counter-clockwise from behind.</summary>
    public Sight[] Sights { get; init; } = [];

    /// <summary>The bearing of each sight's direction, as <see cref="BearingOf"/> gives it, for finding those in a cone.</summary>
    public double[] Bearings { get; init; } = [];

    /// <summary>It saw more cells than a list pays for; a search follows cones from the corner as from anywhere else.</summary>
    public bool IsWide { get; init; }

    /// <summary>
    /// True while every patch that the look passed through stands as it was, for the same kinds of ground.
    /// <paramref name="edits"/> is <see cref="NavPatch.Edits"/>: where it has not moved since the last check, nothing has.
    /// </summary>
    public bool IsCurrentFor(NavArea areas, int edits) => areas == Areas && IsCurrent(edits);

    /// <summary>True while every patch that the look passed through stands as it was.</summary>
    public bool IsCurrent(int edits)
    {
        if (trustedAt == edits)
        {
            return true;
        }

        for (var i = 0; i < patches.Length; i++)
        {
            if (patches[i].IsRetired || patches[i].Changes != changes[i])
            {
                return false;
            }
        }

        trustedAt = edits;
        return true;
    }

    /// <summary>
    /// A measure of a direction's angle that rises with it, counter-clockwise from behind as the angle rises from -π to
    /// π, from -2 to 2, without trigonometry. Each radian of angle is at least half a unit of it and at most one.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double BearingOf(NavPoint direction)
    {
        var sideways = direction.Z / (Math.Abs(direction.X) + Math.Abs(direction.Z));
        return direction.X >= 0 ? sideways : direction.Z >= 0 ? 2 - sideways : -2 - sideways;
    }

    /// <summary>The first sight whose bearing is not below <paramref name="bearing"/>.</summary>
    public int FirstFrom(double bearing)
    {
        int low = 0, high = Bearings.Length;
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (Bearings[middle] < bearing)
            {
                low = middle + 1;
            }
            else
            {
                high = middle;
            }
        }

        return low;
    }
}

/// <summary>
/// A corner in sight, with what a search needs to turn there without reading the corner itself: its number and spot, which way it
/// is and how far, the way to its tip from its spot, and which way a path from here turns round it.
/// </summary>
internal readonly record struct Sight(
    NavCorner Corner, int Number, NavSpot Spot, NavPoint Direction, double Distance, NavPoint ToTip, bool TurnsLeft);
