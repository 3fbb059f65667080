namespace Hearthwall.Engine.Input;

/// <summary>The keys in this frame.</summary>
public static class Keyboard
{
    private static ButtonStates keys;

    public static bool IsHeld(Key key) => keys.IsHeld((int)key);

    public static bool WentDown(Key key) => keys.WentDown((int)key);

    internal static void BeginFrame() => keys.BeginFrame();

    internal static bool TrySet(Key key, bool isDown) => keys.TrySet((int)key, isDown);
}
