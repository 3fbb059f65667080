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

    /// <summary>The corners seen, by their direction's angle, counter-clockwise from behind.</summary>
    public Sight[] Sights { get; init; } = [];

    /// <summary>The angle of each sight's direction, from -π to π, for finding those in a cone.</summary>
    public double[] Angles { get; init; } = [];

    /// <summary>It saw more cells than a list pays for; a search follows cones from the corner as from anywhere else.</summary>
    public bool IsWide { get; init; }

    /// <summary>
    /// True while every patch that the look passed through stands as it was, for the same kinds of ground.
    /// <paramref name="edits"/> is <see cref="NavPatch.Edits"/>: where it has not moved since the last check, nothing has.
    /// </summary>
    public bool IsCurrentFor(NavArea areas, int edits)
    {
        if (areas != Areas)
        {
            return false;
        }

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

    /// <summary>The first sight whose angle is not below <paramref name="angle"/>.</summary>
    public int FirstFrom(double angle)
    {
        int low = 0, high = Angles.Length;
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (Angles[middle] < angle)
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
