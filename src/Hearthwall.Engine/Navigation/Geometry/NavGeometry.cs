namespace Hearthwall.Engine.Navigation;

/// <summary>Something that a <see cref="NavSurface"/> above it takes into the map when it is rebuilt.</summary>
public abstract class NavGeometry : Component
{
    private static List<NavGeometry> live = [];

    internal static List<NavGeometry> Live => live;

    internal abstract NavShape Shape { get; }

    protected override void OnEnable() => live.Add(this);

    protected override void OnDisable() => live.Remove(this);
}
