using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Hearthwall.Desktop.Windowing;

/// <summary>The game's window with its OpenGL context. It feeds the engine's input queue and screen size.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "炉火边城";

    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;

    private GameWindow(int width, int height)
    {
        NativeHeap.KeepFreedMemory();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(
            SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        window = SDL_CreateWindow(Title, width, height, Flags);
        context = window == null ? null : SDL_GL_CreateContext(window);
        if (context == null)
        {
            // The window goes first, so that the message about it is not shown beside an empty one.
            var reason = SDL_GetError();
            SDL_DestroyWindow(window);
            throw new StartupException(
                $"The game needs OpenGL 3.3, which this system does not offer ({reason}). "
                + "Update the graphics driver; on Debian or Ubuntu, run 'sudo apt install libgl1 libgl1-mesa-dri'.\n"
                + "游戏需要 OpenGL 3.3，请安装或更新显卡驱动后重新启动游戏。");
        }

        SDL_SetWindowMinimumSize(window, Math.Min(width, 960), Math.Min(height, 540));
        SDL_GL_SetSwapInterval(1);
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        ReportSize();
    }

    public GL Gl { get; }

    public bool IsCloseRequested { get; private set; }

    public bool IsMinimized => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <exception cref="StartupException">There is no display, or no OpenGL 3.3.</exception>
    public static GameWindow Open(int width, int height)
    {
        ConnectToDisplay();
        return new GameWindow(width, height);
    }

    /// <summary>
    /// Opens a 16:9 window that fills most of a large display, or as much of a small one as 1280×720 does.
    /// </summary>
    /// <exception cref="StartupException">There is no display, or no OpenGL 3.3.</exception>
    public static GameWindow OpenToFitDisplay()
    {
        ConnectToDisplay();
        SDL_Rect room;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room))
        {
            return new GameWindow(1280, 720);
        }

        var fullHeight = Math.Min(room.h, room.w * 9 / 16);
        var height = Math.Min(fullHeight, Math.Max(720, fullHeight * 5 / 6));
        return new GameWindow(height * 16 / 9, height);
    }

    /// <summary>Hands the engine everything that has happened to the window since the last call.</summary>
    public void PumpEvents()
    {
        var density = SDL_GetWindowPixelDensity(window);
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            IsCloseRequested |= next.Type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED;
            InputTranslator.Post(next, density);
        }

        ReportSize();
    }

    /// <summary>Shows what has been drawn.</summary>
    public void Present() => SDL_GL_SwapWindow(window);

    public void Dispose()
    {
        Gl.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private static void ConnectToDisplay()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // With no display SDL may fall back on a driver that draws where nobody can see it.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            throw new StartupException(
                "No display was found. Start the game from a desktop session; on a machine without one, "
                + "'xvfb-run -a ./play' gives it a virtual display.\n"
                + "未找到显示器，请在图形桌面环境中启动游戏。",
                isDisplayMissing: true);
        }
    }

    private void ReportSize()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        Screen.Resize(width, height);
    }
}
