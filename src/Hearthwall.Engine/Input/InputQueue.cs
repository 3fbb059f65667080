namespace Hearthwall.Engine.Input;

/// <summary>Turns the host's events into per-frame state without losing any, however fast they come.</summary>
public static class InputQueue
{
    private static Queue<InputEvent> events = new();

    public static void Post(InputEvent inputEvent) => events.Enqueue(inputEvent);

    internal static void BeginFrame()
    {
        Keyboard.BeginFrame();
        Mouse.BeginFrame();
        Touches.BeginFrame();
        while (events.TryPeek(out var next) && next.TryApply())
        {
            events.Dequeue();
        }
    }
}
