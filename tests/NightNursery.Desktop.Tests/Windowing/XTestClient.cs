using System.Diagnostics;
using Engine.Raylib.Tests.Windowing;

namespace NightNursery.Desktop.Tests.Windowing;

/// <summary>
/// Drives the pointer of the test display the way a player's mouse or touchpad would, through the X
/// test extension (the <c>xdotool</c> program, which .ci/run installs).
/// </summary>
internal static class XTestClient
{
    public static string? SkipReason { get; } = DisplayFixture.SkipReason ?? (Find() is null ? "pointer test skipped: no xdotool (install it, as .ci/run does)" : null);

    /// <summary>Starts one xdotool command line (its commands chain, e.g. "mousemove 5 5 click 1").</summary>
    public static Process Start(string commands)
    {
        var start = new ProcessStartInfo(Find()!) { UseShellExecute = false, RedirectStandardError = true };
        foreach (var argument in commands.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            start.ArgumentList.Add(argument);
        }

        return Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start");
    }

    private static string? Find() =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, "xdotool"))
            .FirstOrDefault(File.Exists);
}
