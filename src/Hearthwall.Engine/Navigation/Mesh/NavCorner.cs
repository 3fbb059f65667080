namespace Hearthwall.Engine.Navigation;

/// <summary>A place where a shortest path may change direction: just off an obstacle's tip, or a ladder's end.</summary>
internal sealed class NavCorner(NavSpot spot)
{
    private static int made;

    /// <summary>
    /// Unique among all corners ever made, so that a search can keep its own table of them. Searches look corners up by
    /// the thousand, and a number of its own spares each lookup the runtime's identity hash, which is slow to make and
    /// lives in the object's header, away from the fields that the search reads.
    /// </summary>
    public int Number { get; } = Interlocked.Increment(ref made);

    public NavSpot Spot { get; } = spot;

    public NavPoint Tip { get; init; }

    /// <summary>The outward normal of the face that ends at the tip, going counter-clockwise.</summary>
    public NavPoint FaceBefore { get; init; }

    /// <summary>The outward normal of the face that starts at the tip.</summary>
    public NavPoint FaceAfter { get; init; }

    /// <summary>An agent that may walk on this kind of ground has no reason to turn here.</summary>
    public NavArea GoesAround { get; init; }

    public NavCorner? OtherEndOfLadder { get; set; }

    /// <summary>What was last seen from here all round, kept for as long as the ground it passed through stays.</summary>
    public CornerSights? Sights { get; set; }

    /// <summary>Equality stays that of the reference, which the number never contradicts.</summary>
    public override int GetHashCode() => Number;
}
