namespace Hearthwall.Engine.Interface;

/// <summary>A widget that answers the pointer, over its own rectangle and over whatever blocks it below.</summary>
public abstract class PointerTarget : Widget
{
    public bool IsHovered { get; internal set; }

    public bool IsPressed { get; internal set; }

    internal bool IsListening => Enabled && TakesPointer;

    internal virtual bool TakesPointer => true;

    /// <summary>Whether a drag that begins here stays here, rather than scrolling an enclosing view.</summary>
    internal virtual bool KeepsDrag => false;

    internal virtual void OnEnter()
    {
    }

    internal virtual void OnExit()
    {
    }

    internal virtual void OnPress(Vector2 point)
    {
    }

    internal virtual void OnDrag(Vector2 point)
    {
    }

    internal virtual void OnRelease()
    {
    }

    internal virtual void OnClick()
    {
    }

    protected override void OnWake()
    {
        Frame.Targets = [.. Frame.Targets, this];
        for (var above = Entity; above is not null && TakesPointer; above = above.Parent)
        {
            above.Get<WorldCanvas>()?.HasTargets = true;
        }
    }
}
