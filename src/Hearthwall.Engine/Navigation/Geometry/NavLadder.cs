namespace Hearthwall.Engine.Navigation;

/// <summary>Links the floors at its two ends. It is out of use while either end is built over.</summary>
public sealed class NavLadder : NavGeometry
{
    public Vector3 Foot { get; set; }

    public Vector3 Top { get; set; }

    internal override NavShape Shape => NavShape.Ladder(Entity.TransformPoint(Foot), Entity.TransformPoint(Top));
}
