namespace Hearthwall.Engine.Navigation;

/// <summary>A level rectangle on which an agent's centre may stand: a ground plane, or the top of a wall.</summary>
public sealed class NavFloor : NavGeometry
{
    public Vector3 Center { get; set; }

    /// <summary>The extent along local x and z.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    internal override NavShape Shape
    {
        get
        {
            var box = PlacedBox.Of(Entity, Center, new Vector3(Size.X, 0, Size.Y));
            return NavShape.Floor(box.Foot, box.Size, box.Yaw);
        }
    }
}
