namespace Hearthwall.Engine.Interface;

/// <summary>
/// Reports the pointer's comings and goings. Entering and leaving go on while the widget is pressed, and the release
/// is reported wherever the pointer is by then.
/// </summary>
public sealed class PointerEvents : PointerTarget
{
    public event Action? Entered;

    public event Action? Exited;

    public event Action? Pressed;

    public event Action? Released;

    internal override void OnEnter() => Entered?.Invoke();

    internal override void OnExit() => Exited?.Invoke();

    internal override void OnPress(Vector2 point) => Pressed?.Invoke();

    internal override void OnRelease() => Released?.Invoke();
}
