namespace Hearthwall.Engine.Input;

/// <summary>The keys in this frame.</summary>
public static class Keyboard
{
    private static ButtonStates keys;

    public static bool IsHeld(Key key) => keys.IsHeld((int)key);

    public static bool WentDown(Key key) => keys.WentDown((int)key);

    /// <summary>1 or −1 while one of two opposite keys is held, else 0.</summary>
    public static int Axis(Key positive, Key negative) => (IsHeld(positive) ? 1 : 0) - (IsHeld(negative) ? 1 : 0);

    internal static void BeginFrame() => keys.BeginFrame();

    internal static bool TrySet(Key key, bool isDown) => keys.TrySet((int)key, isDown);
}
