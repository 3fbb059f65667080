namespace Hearthwall.Engine.Interface;

/// <summary>A component that works within the <see cref="Interface.Frame"/> of its entity.</summary>
public abstract class Widget : Component
{
    public Frame Frame => field ??= Entity.GetOrAdd<Frame>();

    internal bool IsAwaitingLayout { get; set; }

    /// <summary>Sizes and places whatever this widget is responsible for.</summary>
    internal virtual void LayOut()
    {
    }
}
