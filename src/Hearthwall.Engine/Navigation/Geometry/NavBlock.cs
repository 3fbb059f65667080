namespace Hearthwall.Engine.Navigation;

/// <summary>A solid box that blocks the level it stands on, from the next rebuild of its surface.</summary>
public sealed class NavBlock : NavGeometry
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The width of a gate passage along its local z, which is <see cref="NavArea.Jump"/> ground.</summary>
    public float PassageWidth { get; set; }

    internal override NavShape Shape => PlacedBox.Solid(Entity, Center, Size, PassageWidth);
}
