using SDL;
using static SDL.SDL3;

namespace Hearthwall.Desktop.Windowing;

/// <summary>The system's own message box, for a refusal to start that someone away from a console must see.</summary>
internal static unsafe class StartupMessage
{
    /// <summary>Set apart from the game's window, which a second copy of the game may find still open.</summary>
    public const string Title = "炉火边城 - 无法启动";

    /// <summary>Waits until the player closes the box. Where none can be shown, the console line has to do.</summary>
    public static void Show(string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, Legible(message), null);

    /// <summary>
    /// The box of an X desktop writes with the server's own fonts, which draw Chinese as a row of stray letters. There
    /// it keeps the lines in Latin letters, which every message has; other systems draw the message whole.
    /// </summary>
    private static string Legible(string message) => OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
        ? message
        : string.Join('\n', message.Split('\n').Where(static line => line.All(static letter => letter <= 'ÿ')));
}
