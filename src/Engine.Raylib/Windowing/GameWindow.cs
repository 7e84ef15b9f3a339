using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Windowing;

/// <summary>
/// The one native window of the process (raylib allows no second one). Esc is left to the game,
/// the close button is reported through <see cref="CloseRequested"/>, and F11 or Alt+Enter switch
/// fullscreen in <see cref="BeginFrame"/>.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private static GameWindow? s_open;

    private GameWindow(WindowSettings settings) => Settings = settings;

    public WindowSettings Settings { get; }

    /// <summary>The user pressed the window's close button (or the system asked it to close).</summary>
    public bool CloseRequested => WindowShouldClose();

    public int Width => GetScreenWidth();

    public int Height => GetScreenHeight();

    public bool Focused => IsWindowFocused();

    public bool Minimized => IsWindowMinimized();

    public bool Fullscreen => IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Opens the window, or throws <see cref="WindowUnavailableException"/> saying why it cannot.</summary>
    public static GameWindow Open(WindowSettings settings)
    {
        if (s_open is not null)
        {
            throw new InvalidOperationException("the game window is already open; close it before opening another");
        }

        if (DisplayCheck.FindProblem() is { } problem)
        {
            throw new WindowUnavailableException(problem);
        }

        SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = (ConfigFlags)0;
        flags |= settings.Resizable ? ConfigFlags.ResizableWindow : 0;
        flags |= settings.VerticalSync ? ConfigFlags.VSyncHint : 0;
        flags |= settings.Hidden ? ConfigFlags.HiddenWindow : 0;
        SetConfigFlags(flags);
        InitWindow(settings.Width, settings.Height, settings.Title);
        if (!IsWindowReady())
        {
            throw new WindowUnavailableException("the window could not be created (no usable OpenGL 3.3 driver?)");
        }

        // raylib adds configuration flags up over the life of the process, so without this a window
        // opened after a hidden one would be hidden too, and one after a resizable one resizable.
        foreach (var flag in new[] { ConfigFlags.ResizableWindow, ConfigFlags.VSyncHint, ConfigFlags.HiddenWindow })
        {
            if ((flags & flag) == 0 && IsWindowState(flag))
            {
                ClearWindowState(flag);
            }
        }

        // Esc belongs to the game (it backs out of menus); only the close button ends it.
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(320, 180);
        s_open = new GameWindow(settings);
        return s_open;
    }

    /// <summary>Call once per frame before reading input for the game.</summary>
    public void BeginFrame()
    {
        if (FullscreenShortcut.IsPressed(key => IsKeyPressed(key), key => IsKeyDown(key)))
        {
            // Borderless fullscreen keeps the desktop's video mode, so switching is instant and
            // leaves other windows alone.
            ToggleBorderlessWindowed();
        }
    }

    /// <summary>Borderless fullscreen on or off; nothing happens when the window already is so.</summary>
    public void SetFullscreen(bool fullscreen)
    {
        if (fullscreen != Fullscreen)
        {
            ToggleBorderlessWindowed();
        }
    }

    public void Dispose()
    {
        if (s_open != this)
        {
            return;
        }

        CloseWindow();
        s_open = null;
    }
}
