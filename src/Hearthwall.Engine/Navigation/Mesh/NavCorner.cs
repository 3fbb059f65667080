namespace Hearthwall.Engine.Navigation;

/// <summary>A place where a shortest path may change direction: just off an obstacle's tip, or a ladder's end.</summary>
internal sealed class NavCorner(NavSpot spot)
{
    public NavSpot Spot { get; } = spot;

    public NavPoint Tip { get; init; }

    /// <summary>The outward normal of the face that ends at the tip, going counter-clockwise.</summary>
    public NavPoint FaceBefore { get; init; }

    /// <summary>The outward normal of the face that starts at the tip.</summary>
    public NavPoint FaceAfter { get; init; }

    /// <summary>An agent that may walk on this kind of ground has no reason to turn here.</summary>
    public NavArea GoesAround { get; init; }

    public NavCorner? OtherEndOfLadder { get; set; }
}
