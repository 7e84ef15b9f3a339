/*
 * Runs the desktop program from its entry method and checks exit codes, console text and the log
 * file. Most tests call Program.Run in this process through the local Run helper, which captures
 * both output streams; the test for a missing display starts a child process instead. Runs that
 * write data get a folder with a fresh name under the temp path, so they cannot read what an
 * earlier run logged.
 */
using System.Diagnostics;
using Engine.Raylib.Tests.Windowing;
using NightNursery.Desktop;

namespace NightNursery.Desktop.Tests;

// Program.Run opens the process-wide log file, as the screenshot test does: they take turns.
[Collection(WindowCollection.Name)]
public class ProgramTests
{
    [Fact]
    public void Help_lists_every_flag_and_bad_flags_exit_with_a_usage_error()
    {
        var (code, output, _) = Run("--help");
        Assert.Equal(Program.ExitOk, code);
        // The flags are matched together with their value names, so the help text must keep that
        // spelling.
        foreach (var flag in new[] { "--help", "--headless", "--seconds N", "--data-dir DIR", "--scene NAME", "--editor", "--benchmark NAME", "--screenshot FILE", "--frames N" })
        {
            Assert.Contains(flag, output, StringComparison.Ordinal);
        }

        // The usage error goes to the error writer and must point the user to --help.
        var (badCode, _, error) = Run("--frobnicate");
        Assert.Equal(Program.ExitUsage, badCode);
        Assert.Contains("--help", error, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Without_a_display_the_window_run_says_so_in_one_line_and_fails()
    {
        // A child process, since the display is process-wide and raylib would end the process without this check.
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // The program's assembly is expected beside the test assembly, and dotnet runs it from
        // there.
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "NightNursery.Desktop.dll"));
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(Path.Combine(Path.GetTempPath(), "nn-desktop-" + Guid.NewGuid().ToString("N")));
        // The child inherits this process's environment, so the variable has to be taken out even
        // when the tests themselves have a display.
        start.Environment.Remove("DISPLAY");
        using var child = Process.Start(start)!;
        // Reading of the output starts before the error stream is awaited. Read one after the
        // other, a full output pipe could block the child while this test waits for its errors.
        var output = child.StandardOutput.ReadToEndAsync();
        var error = await child.StandardError.ReadToEndAsync();
        await child.WaitForExitAsync();

        Assert.Equal(Program.ExitNoWindow, child.ExitCode);
        // Blank lines are dropped, and what is left must be this single line, so a stack trace or
        // a second message fails the test.
        Assert.Equal(["no display: DISPLAY is not set (start an X session or run under xvfb-run)"], error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.DoesNotContain("no display", await output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_headless_run_steps_its_seconds_and_logs_into_the_data_folder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "nn-desktop-" + Guid.NewGuid().ToString("N"));
        try
        {
            // No --scene is given, so the log must name Launcher as the scene that ran.
            var (code, _, _) = Run("--headless", "--seconds", "1.5", "--data-dir", folder, "--editor");
            Assert.Equal(Program.ExitOk, code);
            var log = File.ReadAllText(Path.Combine(folder, "logs", "night-nursery.log"));
            Assert.Contains(GameStart.ReadyMessage, log, StringComparison.Ordinal);
            Assert.Contains("Headless run of scene 'Launcher'", log, StringComparison.Ordinal);
            Assert.Contains(TarvoloGame.ProcedureBase.EnterLogPrefix + "ProcedureLaunch", log, StringComparison.Ordinal);
            // 1.5 s at 60 frames per second makes 90 frames.
            Assert.Contains("after 90 frames (1.5 simulated seconds)", log, StringComparison.Ordinal);
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    [Fact]
    public void A_headless_autoplay_prints_the_game_seconds_the_level_took()
    {
        var folder = Path.Combine(Path.GetTempPath(), "nn-desktop-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Level 1 alone is chosen, hence "1 of 1" in the summary. No --seconds is passed,
            // since the command line refuses it together with --autoplay.
            var (code, output, _) = Run("--autoplay", "1", "--headless", "--data-dir", folder);

            Assert.Equal(Program.ExitOk, code);
            // The time is matched by its form only, with one decimal, so a change in how long the
            // level takes does not break the test.
            Assert.Matches(@"level_01\.json: completed in \d+\.\d game seconds", output);
            Assert.Contains("Autoplay: 1 of 1 levels completed.", output, StringComparison.Ordinal);
        }
        finally
        {
            // The folder may be missing if the run failed before creating it; deleting it
            // unchecked would then hide the real failure behind another exception.
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    /// <summary>
    /// These names pass the command line parser and are refused only when looked up, yet they end
    /// with the same exit code as a bad flag.
    /// </summary>
    [Theory]
    [InlineData("--scene", "Nowhere", "no scene named 'Nowhere'; known scenes: ")]
    [InlineData("--benchmark", "warp", "no benchmark named 'warp'")]
    public void Unknown_scenes_and_benchmarks_are_usage_errors(string flag, string value, string message)
    {
        var folder = Path.Combine(Path.GetTempPath(), "nn-desktop-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (code, _, error) = Run("--headless", "--data-dir", folder, flag, value);
            Assert.Equal(Program.ExitUsage, code);
            Assert.Contains(message, error, StringComparison.Ordinal);
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    private static (int Code, string Output, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = Program.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }
}
