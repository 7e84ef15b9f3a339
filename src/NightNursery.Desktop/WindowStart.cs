using Engine.Raylib.Windowing;

namespace NightNursery.Desktop;

/// <summary>
/// How the game window opens: with the game's icon, and the way the player left it last time (size,
/// place and fullscreen), unless --size asks for a size. A screenshot window is hidden and always the
/// same, so it neither reads nor changes what the player left.
/// </summary>
public static class WindowStart
{
    public static string IconPath { get; } = Path.Combine(AppContext.BaseDirectory, "content", "Icons", "window_icon.png");

    public static string PlacementFile(string dataFolder) => Path.Combine(dataFolder, WindowPlacement.FileName);

    public static WindowSettings Settings(DesktopOptions options, string dataFolder)
    {
        var settings = new WindowSettings { Width = options.WindowWidth, Height = options.WindowHeight, IconPath = IconPath };
        if (options.Screenshot is not null)
        {
            return settings with { Hidden = true };
        }

        var remembered = WindowPlacement.Load(PlacementFile(dataFolder));
        if (remembered is not null && options.WindowSizeGiven)
        {
            remembered = remembered with { Width = options.WindowWidth, Height = options.WindowHeight };
        }

        return remembered is null ? settings : settings with { Width = remembered.Width, Height = remembered.Height, Placement = remembered };
    }
}
