namespace Hearthwall.Engine.Interface;

/// <summary>How one rounded rectangle is filled and edged, in design units.</summary>
internal readonly record struct ShapeStyle(Ink Start, Ink End, float Radius, float Softness)
{
    public bool IsSideways { get; init; }

    public float BorderWidth { get; init; }

    public Ink Border { get; init; }

    /// <summary>Whether the middle is left out, because it is clear or will be covered.</summary>
    public bool IsHollow { get; init; }
}
