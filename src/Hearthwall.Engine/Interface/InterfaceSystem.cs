namespace Hearthwall.Engine.Interface;

/// <summary>The interface's share of a frame.</summary>
public static class InterfaceSystem
{
    /// <summary>Runs before the updates, so that they see what the pointer is over and what it pressed.</summary>
    public static void Step()
    {
        Settle();
        PointerSystem.Step();
    }

    /// <summary>Fits the canvases to the screen and lays out whatever has changed.</summary>
    public static void Settle()
    {
        foreach (var canvas in Canvas.All)
        {
            canvas.CoverScreen();
        }

        Layout.Settle();
    }

    /// <summary>Loads the font and the picture reader on another thread while the window is opening.</summary>
    public static Task WarmUp() => Task.WhenAll(
        Task.Run(() => Font.Regular.Advance('火') + Font.Bold.Advance('火')),
        Task.Run(VectorPicture.WarmUp));
}
