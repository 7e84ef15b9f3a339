/*
 * Runs whole soaks by starting the built desktop program as a child process and judging its exit
 * code and printed figures. Soak builds the command line, ChildProcess.RunAsync runs it, and the
 * data folder is a temporary one that Dispose deletes.
 */
using System.Diagnostics;
using System.Globalization;
using NightNursery.Desktop.Tests.Release;

namespace NightNursery.Desktop.Tests.Soak;

public sealed class SoakRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("nn-soak-run-").FullName;

    [Fact]
    public async Task A_short_soak_with_faults_and_kills_loses_nothing_and_meets_no_exception()
    {
        var (code, output, error) = await ChildProcess.RunAsync(Soak("--soak", "0.1", "--soak-seed", "5", "--data-dir", _folder));
        // Keeps the lines of the form "soak_name: number" and turns them into a lookup; a figure
        // printed twice would make ToDictionary throw.
        var figures = output.Split('\n').Select(l => l.Split(": ")).Where(p => p.Length == 2 && p[0].StartsWith("soak_", StringComparison.Ordinal))
            .ToDictionary(p => p[0], p => double.Parse(p[1], CultureInfo.InvariantCulture));

        Assert.True(code == Program.ExitOk, output + error);
        Assert.Equal((0, 0), (figures["soak_exceptions"], figures["soak_state_lost"]));
        Assert.Equal(0.1, figures["soak_game_hours"], 3);
        // These are lower bounds, not exact counts, so they only prove that the run really
        // restarted, played and saved.
        Assert.True(figures["soak_restarts"] >= 2, output);
        Assert.True(figures["soak_levels_played"] >= 1, output);
        Assert.True(figures["soak_saves"] >= 10, output);
        Assert.Contains("fault ", output, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_game_that_cannot_start_ends_the_soak_instead_of_being_restarted_for_ever()
    {
        // The test process holds the data folder's lock for the whole run, so a game started on
        // the same folder cannot claim it.
        using var claim = Engine.Platform.DataFolderLock.TryAcquire(_folder);

        var (code, output, _) = await ChildProcess.RunAsync(Soak("--soak", "1", "--soak-seed", "5", "--data-dir", _folder));

        Assert.Equal(1, code);
        Assert.Contains($"died {Desktop.Soak.SoakDriver.MaxStalledStarts} times in a row without playing", output, StringComparison.Ordinal);
        // The newline closes the number, so a longer one that begins with the same digits does not
        // match.
        Assert.Contains($"soak_exceptions: {Desktop.Soak.SoakDriver.MaxStalledStarts}\n", output, StringComparison.Ordinal);
    }

    private static ProcessStartInfo Soak(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false };
        // The program's assembly is taken from the test's own output folder and becomes the first
        // argument to dotnet.
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "NightNursery.Desktop.dll"));
        foreach (var argument in args)
        {
            start.ArgumentList.Add(argument);
        }

        return start;
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
