namespace Hearthwall.Engine.Navigation;

/// <summary>Keeps the best spot for a point among the tiles it is shown, skipping what is too far to win.</summary>
internal struct NearestSpotQuery
{
    /// <summary>What a unit of the walker's own way counts against a unit of distance from the goal.</summary>
    private const double OwnSideWeight = 0.2;

    /// <summary>Keeps a spot on the rim of the ground from being rounded off it.</summary>
    private const double RimInset = 0.005;

    private float height;
    private NavArea areas;
    private int? region;
    private double smallestRegion;
    private NavPoint? walker;
    private double bestScore;
    private NavCell? bestCell;
    private NavPoint bestPoint;

    public NavPoint Target { get; private init; }

    public readonly NavSpot? Best
    {
        get
        {
            if (bestCell is null)
            {
                return null;
            }

            var inwards = bestCell.Middle - bestPoint;
            return bestCell.SpotAt(bestPoint + inwards * Math.Min(1, RimInset / inwards.Length));
        }
    }

    /// <summary>The nearest ground of any kind, if there is some within reach.</summary>
    public static NearestSpotQuery Within(Vector3 position, double reach) =>
        Footing(position, NavArea.Any, 0) with { bestScore = reach };

    /// <summary>The nearest place to stand.</summary>
    public static NearestSpotQuery Footing(Vector3 position, NavArea areas, double smallestRegion) => new()
    {
        Target = NavPoint.Of(position),
        height = position.Y,
        areas = areas,
        smallestRegion = smallestRegion,
        bestScore = double.MaxValue,
    };

    /// <summary>The place in the walker's own region from which to meet a goal, favouring the walker's side.</summary>
    public static NearestSpotQuery Approach(Vector3 goal, NavPoint walker, NavArea areas, int region) =>
        Footing(goal, areas, 0) with { walker = walker, region = region };

    public readonly bool CouldImproveAt(double distance) =>
        (walker is null ? distance : distance * (1 - OwnSideWeight) - HeadOnBonus(distance)) < bestScore;

    public void Visit(NavTile? tile)
    {
        if (tile is null || !CouldImproveAt(tile.Bounds.DistanceTo(Target)))
        {
            return;
        }

        foreach (var patch in tile.Patches)
        {
            if (!Accepts(patch, tile.IsRaised))
            {
                continue;
            }

            foreach (var cell in patch.Cells)
            {
                if (CouldImproveAt(cell.Bounds.DistanceTo(Target)))
                {
                    Visit(cell);
                }
            }
        }
    }

    /// <summary>
    /// The point straight ahead of the walker wins unless another is clearly nearer to the goal. Each walker thus meets
    /// a building at a place of its own, and they do not all gather at the middle of one face.
    /// </summary>
    private static double HeadOnBonus(double distance) => Math.Min(distance / 3, 2);

    private readonly bool Accepts(NavPatch patch, bool isRaised)
    {
        var around = patch.RegionFor(areas);
        return region is { } id
            ? around.Id == id
            : (patch.Area & areas) != 0 && (isRaised || around.Size >= smallestRegion);
    }

    private void Visit(NavCell cell)
    {
        Offer(cell, cell.ClosestTo(Target), isHeadOn: false);
        if (walker is { } from && !cell.IsRaised && cell.TryEnter(Target, from, out var entry))
        {
            Offer(cell, entry, isHeadOn: true);
        }
    }

    private void Offer(NavCell cell, NavPoint point, bool isHeadOn)
    {
        // A goal may hang above or below the ground and still mean the ground.
        double rise = walker is null || cell.IsRaised ? cell.Height - height : 0;
        var score = Math.Sqrt((point - Target).LengthSquared + rise * rise);
        if (walker is { } from)
        {
            score -= isHeadOn ? HeadOnBonus(score) : 0;
            score += OwnSideWeight * (from.DistanceTo(point) - from.DistanceTo(Target));
        }

        if (score < bestScore)
        {
            (bestScore, bestCell, bestPoint) = (score, cell, point);
        }
    }
}
