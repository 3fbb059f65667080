namespace Hearthwall.Engine.Graphics;

/// <summary>A component that is listed in the <see cref="Drawables"/> for as long as it is live.</summary>
public abstract class Drawable : Component
{
    /// <summary>Its place in the list, so that leaving it needs no search.</summary>
    internal int Slot { get; set; } = -1;

    protected override void OnEnable() => Drawables.Add(this);

    protected override void OnDisable() => Drawables.Remove(this);
}
