/*
 * Plots a dashed line from the dragged card's unit towards the destination ring, using the centre
 * and radii that MouseCircleFX keeps. Nothing is plotted until the drag has left its card and that
 * ring has a place.
 */
namespace Hearthwall.Game;

/// <summary>The dashed line that runs from a dragged card's unit to the circle where its order will go.</summary>
public sealed class MouseLineFX : DottedFX
{
    private const float SourceGap = 0.4f;
    private const float LongestLine = 150;

    public static MouseLineFX Instance { get; private set; } = null!;

    protected override int DotsInAdvance => 800;

    public void ChangeColor(Color color) => Recolor(color);

    protected override void OnWake() => Instance = this;

    protected override void PlotPoints()
    {
        var circles = MouseCircleFX.Instance;
        if (HandCard.GetDrag() is not { isThisDragExitedCard: true, thisUnit: { } unit } dragged
            || circles.centerDest.IsNearlyZero())
        {
            return;
        }

        var game = GameManager.Instance;
        var start = AtLineHeight(game.isCameraFollow
            ? unit.Position
            : game.ScreenPointToGround(dragged.Position.AsVector2()));
        var span = circles.centerDest - start;
        var direction = span.NormalizedOrZero();
        // The line stops at the destination's rim: with centres 20 apart and radii 2.5 and 1.5, it
        // runs from 2.9 to 18.5. Overlapping rings leave no dots.
        var end = span.Length() - circles.currentRadiusDest;
        for (var along = circles.currentRadiusSource + SourceGap; along < end; along += dot_spacing)
        {
            // A longer line loses its source end: if it ends at 200, dots begin only beyond 50.
            if (end - along < LongestLine && IsOnDash(along))
            {
                points.Add(start + (direction * along));
            }
        }
    }
}
