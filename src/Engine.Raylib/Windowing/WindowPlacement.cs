using System.Text.Json;
using Engine.Diagnostics;
using Engine.Platform;

namespace Engine.Raylib.Windowing;

/// <summary>
/// Where the window stood, how big it was when not fullscreen, and whether it was fullscreen: kept in
/// the data folder between runs so the game opens the way the player left it.
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    public const string FileName = "window.json";

    /// <summary>The smallest window the game lays out in; also the window's minimum size.</summary>
    public const int MinWidth = 320;

    public const int MinHeight = 180;

    // Enough of the title bar to grab: a window with less of it on any monitor is put back on the first.
    private const int GrabWidth = 96;
    private const int GrabHeight = 24;

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    /// <summary>The placement saved at <paramref name="path"/>, or null when there is none or it is damaged.</summary>
    public static WindowPlacement? Load(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            var placement = JsonSerializer.Deserialize<WindowPlacement>(File.ReadAllText(path), Json);
            if (placement is { Width: >= MinWidth, Height: >= MinHeight })
            {
                return placement;
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The window placement in {path} cannot be read ({e.Message}); the window opens at its default place.");
            return null;
        }

        Log.Warning($"The window placement in {path} is not a usable one; the window opens at its default place.");
        return null;
    }

    /// <summary>Writes the placement whole or not at all; a failure is logged, since losing it costs the player nothing.</summary>
    public void Save(string path)
    {
        try
        {
            AtomicFile.WriteAllBytes(path, JsonSerializer.SerializeToUtf8Bytes(this, Json));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The window placement could not be saved to {path}: {e.Message}");
        }
    }

    /// <summary>
    /// This placement made to fit the monitors there are now (a monitor may have been unplugged or its
    /// resolution lowered since): no larger than the monitor it is on, and moved onto the first monitor
    /// when too little of its title bar would show on any.
    /// </summary>
    public WindowPlacement FitTo(IReadOnlyList<MonitorArea> monitors)
    {
        if (monitors.Count == 0)
        {
            return this;
        }

        var home = monitors.FirstOrDefault(m => m.Overlap(X, Y, GrabWidth, GrabHeight) >= GrabWidth * GrabHeight / 2);
        var monitor = home ?? monitors[0];
        var width = Math.Clamp(Width, MinWidth, Math.Max(MinWidth, monitor.Width));
        var height = Math.Clamp(Height, MinHeight, Math.Max(MinHeight, monitor.Height));
        if (home is not null)
        {
            return this with { Width = width, Height = height };
        }

        return this with
        {
            X = monitor.X + Math.Max(0, (monitor.Width - width) / 2),
            Y = monitor.Y + Math.Max(0, (monitor.Height - height) / 2),
            Width = width,
            Height = height,
        };
    }
}
