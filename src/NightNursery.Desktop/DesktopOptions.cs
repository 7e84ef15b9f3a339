namespace NightNursery.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions
{
    public bool Help { get; init; }

    public bool Headless { get; init; }

    /// <summary>Simulated seconds to run headless; null runs until the game quits.</summary>
    public double? Seconds { get; init; }

    public string? DataFolder { get; init; }

    public string? Scene { get; init; }

    public bool Editor { get; init; }

    public string? Benchmark { get; init; }

    /// <summary>Where to write a PNG of the window after <see cref="Frames"/> frames, then exit; null runs normally.</summary>
    public string? Screenshot { get; init; }

    /// <summary>Frames to draw before the screenshot.</summary>
    public int Frames { get; init; } = DefaultScreenshotFrames;

    /// <summary>The --host-* flags in the order given, for the host stand-in to apply over its host.json.</summary>
    public IReadOnlyList<KeyValuePair<string, string?>> HostFlags { get; init; } = [];

    /// <summary>The switch server to use instead of a stand-in on loopback; ends in '/'.</summary>
    public string? SwitchServer { get; init; }

    /// <summary>How the stand-in classifies the player.</summary>
    public DesktopHost.SwitchServer.SwitchUserMode SwitchUser { get; init; }

    /// <summary>Where the stand-in also writes every request as a JSON line; none when null.</summary>
    public string? SwitchLog { get; init; }

    /// <summary>Start no switch server at all.</summary>
    public bool Offline { get; init; }

    /// <summary>Opens the operations inspector from the first frame.</summary>
    public bool Inspector { get; init; }

    /// <summary>The window stands for a touch screen: the pointer is a finger.</summary>
    public bool Touch { get; init; }

    /// <summary>The levels the autoplay bot plays in turn (0-based, as "SelectedLevel" counts); null plays nothing.</summary>
    public IReadOnlyList<int>? Autoplay { get; init; }

    public const int DefaultScreenshotFrames = 30;

    /// <summary>The window's size in pixels.</summary>
    public int WindowWidth { get; init; } = 1280;

    public int WindowHeight { get; init; } = 720;

    /// <summary>The size came from --size, so it wins over the size the window had last time.</summary>
    public bool WindowSizeGiven { get; init; }
}
