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
}
