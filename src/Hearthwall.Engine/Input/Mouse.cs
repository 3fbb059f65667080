namespace Hearthwall.Engine.Input;

/// <summary>The mouse in this frame. On a phone the first finger stands in for it and its left button.</summary>
public static class Mouse
{
    private const float ScrollPerNotch = 0.1f;

    private static ButtonStates buttons;

    /// <summary>Screen pixels, y up.</summary>
    public static Vector2 Position { get; private set; }

    /// <summary>The wheel's turn in this frame: 0.1 a notch, positive away from the player.</summary>
    public static float Scroll { get; private set; }

    public static bool IsHeld(MouseButton button) => buttons.IsHeld((int)button);

    public static bool WentDown(MouseButton button) => buttons.WentDown((int)button);

    public static bool WentUp(MouseButton button) => buttons.WentUp((int)button);

    internal static void BeginFrame()
    {
        buttons.BeginFrame();
        Scroll = 0;
    }

    /// <summary>Once a button has changed, a move waits for the next frame: a click lands where it was made.</summary>
    internal static bool TryMove(Vector2 position)
    {
        if (buttons.AnyChanged && position != Position)
        {
            return false;
        }

        Position = position;
        return true;
    }

    internal static bool TrySet(MouseButton button, bool isDown) => buttons.TrySet((int)button, isDown);

    internal static void Turn(float notches) => Scroll += notches * ScrollPerNotch;
}
