namespace Hearthwall.Engine.Navigation;

/// <summary>Something that a <see cref="NavSurface"/> above it takes into the map when it is rebuilt.</summary>
public abstract class NavGeometry : Component
{
    internal static List<NavGeometry> Live { get; private set; } = [];

    internal abstract NavShape Shape { get; }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
