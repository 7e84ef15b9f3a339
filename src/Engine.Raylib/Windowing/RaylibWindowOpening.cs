/*
 * Forwards each step of opening a window to the display check, the window-layer start or raylib
 * itself, and turns window settings into raylib's flags.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Windowing;

/// <summary>The window opened by raylib, its display and window layer checked first.</summary>
internal sealed class RaylibWindowOpening : IWindowOpening
{
    public static RaylibWindowOpening Instance { get; } = new();

    public string? FindDisplayProblem() => DisplayCheck.FindProblem();

    public string? StartWindowSystem() => WindowSystem.Start();

    public void CreateWindow(WindowSettings settings)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib reads these flags while it creates the window, so they must be set before
        // InitWindow.
        SetConfigFlags(Flags(settings));
        InitWindow(settings.Width, settings.Height, settings.Title);
    }

    /// <summary>
    /// Qualified in full because the bare name would call this method again, without end.
    /// </summary>
    public bool IsWindowReady() => Raylib_cs.Raylib.IsWindowReady();

    public static ConfigFlags Flags(WindowSettings settings)
    {
        var flags = (ConfigFlags)0;
        flags |= settings.Resizable ? ConfigFlags.ResizableWindow : 0;
        flags |= settings.VerticalSync ? ConfigFlags.VSyncHint : 0;
        flags |= settings.Hidden ? ConfigFlags.HiddenWindow : 0;
        return flags;
    }
}
