/*
 * Plots the rings for a card drag and a highlighted unit into the points list that DottedFX
 * supplies. PlotPoints reads the current drag: PlotSource rings the card's unit, and once the drag
 * has left the card, PlotDestination glides a second ring towards the target or the pointer. Both
 * leave their radii and centres in public fields, and MouseLineFX reads three of these to run its
 * line from rim to rim. The highlight is plotted separately, with or without a drag.
 */
namespace Hearthwall.Game;

/// <summary>The circles that show which unit a card commands, how far it shoots and where its order will go.</summary>
public sealed class MouseCircleFX : DottedFX
{
    private const float TargetGlideRate = 15;
    private const float FreeGlideRate = 30;
    private const float ResizeRate = 10;

    public float radius = 1.5f;
    public float currentRadiusSource;
    public float tarRadiusSource;
    public float currentRadiusDest;
    public float tarRadiusDest;
    public Vector3 centerSource;

    /// <summary>Centre of the target circle; zero while it has no place yet.</summary>
    public Vector3 centerDest;
    public Color idleColor = Color.Hex("#FFFFFF30");
    public Color resPointColor = Color.Hex("#0088FF");
    public Color atkColor = Color.Hex("#FF0000");
    public Entity? highlightUnit;

    public static MouseCircleFX Instance { get; private set; } = null!;

    protected override int DotsInAdvance => 200;

    public void ChangeColor(Color color)
    {
        if (color != nowColor)
        {
            // The line is recoloured under the same check, so a colour the circle already has
            // leaves the line untouched too.
            MouseLineFX.Instance.ChangeColor(color);
            Recolor(color);
        }
    }

    public void AddCircle(float circleRadius, Vector3 center, bool isDash)
    {
        // This divides half the circumference, so dots lie about two spacings apart: radius 3 with
        // a spacing of 0.5 gives 18 dots, one every 20 degrees. At least one dot is tried, however
        // small the circle.
        var count = Math.Max((int)(circleRadius * 3.14f / dot_spacing), 1);
        for (var i = 0; i < count; i++)
        {
            var degrees = i * 360f / count;
            // Dashes are measured in degrees here, so their number does not grow with the radius.
            if (!isDash || IsOnDash(degrees))
            {
                var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
                points.Add(center + (new Vector3(sin, 0, cos) * circleRadius));
            }
        }
    }

    public void HighlightUnit(UnitController unit)
    {
        if (unit.Exists() && !unit.isBuilding)
        {
            AddCircle(RadiusAround(unit.Entity), AtLineHeight(unit.Position), isDash: false);
        }
    }

    protected override void OnWake()
    {
        Instance = this;
        currentRadiusSource = tarRadiusSource = currentRadiusDest = tarRadiusDest = radius;
        nowColor = idleColor;
    }

    protected override void PlotPoints()
    {
        var dragged = HandCard.GetDrag();
        if (dragged is null)
        {
            // Clearing the centre makes the next drag start at its aim instead of gliding from the
            // old place, and stops MouseLineFX from plotting.
            centerDest = Vector3.Zero;
        }
        else if (dragged.thisUnit is { } unit)
        {
            PlotSource(unit);
            if (dragged.isThisDragExitedCard)
            {
                PlotDestination();
            }
        }

        if (highlightUnit.Exists())
        {
            PlotHighlight(highlightUnit.Require<UnitController>());
        }
    }

    /// <summary>Small things get a margin, and buildings a wider one, so the circle clears the model.</summary>
    private static float RadiusAround(Entity thing)
    {
        var own = GameTool.GetGameObjectRadius(thing);
        // A radius of 1.5 becomes 2.5, or 4.5 for a building; a building of radius 3 becomes 5.
        return own + (own < 2 ? 1 : 0) + (thing.Get<BuildingFunction>() is null ? 0 : 2);
    }

    private static Vector3 GroundUnderPointer() =>
        GameManager.Instance.ScreenPointToGround(CursorManager.PointerPosition) + CursorManager.FingerClearance;

    private void PlotSource(UnitController unit)
    {
        currentRadiusSource = tarRadiusSource = RadiusAround(unit.Entity);
        centerSource = AtLineHeight(unit.Position);
        // A group gets no ring, but its radius is still set above because the line starts from it.
        if (!unit.isGroup)
        {
            AddCircle(currentRadiusSource, centerSource, isDash: false);
        }
    }

    private void PlotDestination()
    {
        var target = CursorManager.Instance.inputAction.actionTarget.OrNull();
        var aim = target?.Position ?? GroundUnderPointer();
        // The cap at 1 stops a long frame from overshooting the aim. At 60 frames a second the
        // ring covers a quarter of the remaining way to a target, or half of it to the pointer.
        var glide = Math.Min((target is null ? FreeGlideRate : TargetGlideRate) * Clock.RealDelta, 1);
        tarRadiusDest = target is null ? radius : RadiusAround(target);
        currentRadiusDest = float.Lerp(currentRadiusDest, tarRadiusDest, Math.Min(ResizeRate * Clock.RealDelta, 1));
        centerDest = AtLineHeight(centerDest.IsNearlyZero() ? aim : Vector3.Lerp(centerDest, aim, glide));
        AddCircle(currentRadiusDest, centerDest, isDash: false);
    }

    private void PlotHighlight(UnitController unit)
    {
        if (unit.isGroup)
        {
            foreach (var member in unit.card.groupUnits)
            {
                HighlightUnit(member);
            }
        }
        else
        {
            HighlightUnit(unit);
        }

        // This stands apart from HighlightUnit, which skips buildings, so a building that shoots
        // still shows its range.
        if (unit.universalCardData is { CanAttack: true, isMelee: false } && !unit.isDead)
        {
            AddCircle(unit.GetAtkRange(), AtLineHeight(unit.Position), isDash: true);
        }
    }
}
