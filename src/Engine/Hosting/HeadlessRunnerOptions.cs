using Engine.Input;
using Engine.Platform;
using Engine.Scenes;

namespace Engine.Hosting;

/// <summary>How a <see cref="HeadlessRunner"/> is set up; every default suits a test.</summary>
public sealed class HeadlessRunnerOptions
{
    /// <summary>Simulated seconds per frame (default 1/60).</summary>
    public double FrameSeconds { get; init; } = 1.0 / 60.0;

    /// <summary>The data folder; when not given, a fresh temporary folder that is removed with the runner.</summary>
    public string? DataFolder { get; init; }

    public bool IsEditor { get; init; }

    public RuntimePlatform? Platform { get; init; }

    public string? DeviceId { get; init; }

    public SceneCatalog? Catalog { get; init; }

    public InputMap? InputMap { get; init; }

    /// <summary>A scene to load before the first frame.</summary>
    public string? StartScene { get; init; }

    /// <summary>The calendar the manual clock starts at.</summary>
    public DateTimeOffset? CalendarStart { get; init; }

    /// <summary>
    /// Raise an exception that a hook, routine or call swallowed as soon as the frame that caught it ends
    /// (default), so a failing assertion inside a behaviour fails the test.
    /// </summary>
    public bool RethrowHookFailures { get; init; } = true;
}
