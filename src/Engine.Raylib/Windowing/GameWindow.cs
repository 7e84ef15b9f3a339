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

    // The last size and place while not fullscreen: what a borderless fullscreen window reports is the
    // monitor's, and the next run must come back to the window the player had.
    private int _windowedX;
    private int _windowedY;
    private int _windowedWidth;
    private int _windowedHeight;

    private GameWindow(WindowSettings settings) => Settings = settings;

    public WindowSettings Settings { get; }

    /// <summary>The user pressed the window's close button (or the system asked it to close).</summary>
    public bool CloseRequested => WindowShouldClose();

    public int Width => GetScreenWidth();

    public int Height => GetScreenHeight();

    public bool Focused => IsWindowFocused();

    public bool Minimized => IsWindowMinimized();

    public bool Fullscreen => IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>The window as the player has it now, to open it the same way next time.</summary>
    public WindowPlacement Placement => new(_windowedX, _windowedY, _windowedWidth, _windowedHeight, Fullscreen);

    /// <summary>Opens the window, or throws <see cref="WindowUnavailableException"/> saying why it cannot.</summary>
    public static GameWindow Open(WindowSettings settings)
    {
        if (s_open is not null)
        {
            throw new InvalidOperationException("the game window is already open; close it before opening another");
        }

        Create(settings, RaylibWindowOpening.Instance);
        var flags = RaylibWindowOpening.Flags(settings);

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
        SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        if (settings.IconPath is { } icon)
        {
            SetIcon(icon);
        }

        s_open = new GameWindow(settings);
        if (settings.Placement is { } placement)
        {
            s_open.Place(placement.FitTo(Monitors()));
        }

        s_open.RememberWindowed();
        return s_open;
    }

    /// <summary>
    /// Makes the native window or throws <see cref="WindowUnavailableException"/>. Each step runs only once
    /// the one before has succeeded, and after a failure nothing more is asked of raylib: it has no window
    /// to answer for, and its calls would end the process.
    /// </summary>
    internal static void Create(WindowSettings settings, IWindowOpening opening)
    {
        if (opening.FindDisplayProblem() is { } problem)
        {
            throw new WindowUnavailableException(problem);
        }

        if (opening.StartWindowSystem() is { } refused)
        {
            throw new WindowUnavailableException(refused);
        }

        opening.CreateWindow(settings);
        if (!opening.IsWindowReady())
        {
            throw new WindowUnavailableException("no window: the window could not be created (no usable OpenGL 3.3 driver?)");
        }
    }

    /// <summary>The monitors of the desktop, the primary first.</summary>
    public static IReadOnlyList<MonitorArea> Monitors()
    {
        var monitors = new List<MonitorArea>();
        for (var i = 0; i < GetMonitorCount(); i++)
        {
            var position = GetMonitorPosition(i);
            monitors.Add(new MonitorArea((int)position.X, (int)position.Y, GetMonitorWidth(i), GetMonitorHeight(i)));
        }

        return monitors;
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

        RememberWindowed();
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

        if (Fullscreen)
        {
            // raylib keeps the mode for the next window of the process, which must open as asked.
            ToggleBorderlessWindowed();
        }

        CloseWindow();
        s_open = null;
    }

    private static void SetIcon(string path)
    {
        if (!File.Exists(path))
        {
            return;
        }

        var image = LoadImage(path);
        if (IsImageValid(image))
        {
            // The icon is copied by the window system, so the image can go at once.
            SetWindowIcon(image);
            UnloadImage(image);
        }
    }

    private void Place(WindowPlacement placement)
    {
        SetWindowSize(placement.Width, placement.Height);
        SetWindowPosition(placement.X, placement.Y);
        (_windowedX, _windowedY, _windowedWidth, _windowedHeight) = (placement.X, placement.Y, placement.Width, placement.Height);
        if (placement.Fullscreen)
        {
            ToggleBorderlessWindowed();
        }
    }

    private void RememberWindowed()
    {
        if (Fullscreen || Minimized)
        {
            return;
        }

        var position = GetWindowPosition();
        (_windowedX, _windowedY, _windowedWidth, _windowedHeight) = ((int)position.X, (int)position.Y, Width, Height);
    }
}
