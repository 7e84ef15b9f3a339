/*
 * Starts the game as real processes on a scratch data folder, to check that one copy at a time may
 * use the folder and that a signal leads to an orderly shutdown. Game prepares a start,
 * ChildProcess.RunAsync handles the runs that end by themselves, and WaitForLine holds a test back
 * until a long-running copy is up. The finally blocks stop a copy that is still alive before its
 * data folder is deleted.
 */
using System.Diagnostics;
using NightNursery.Desktop.Tests.Release;

namespace NightNursery.Desktop.Tests;

public class SecondStartTests
{
    [Fact]
    public async Task A_second_start_on_a_data_folder_in_use_refuses_before_it_opens_any_file_and_a_killed_first_frees_it()
    {
        var data = Path.Combine(Path.GetTempPath(), "nn-second-" + Guid.NewGuid().ToString("N"));
        try
        {
            // A complete short run first fills the folder, so the later snapshot has files to
            // compare. It also writes the first of the two ready messages counted below.
            Assert.Equal(Program.ExitOk, (await ChildProcess.RunAsync(Game("--headless", "--seconds", "1", "--data-dir", data))).Code);
            var first = Game("--headless", "--data-dir", data);
            first.RedirectStandardOutput = true;
            first.RedirectStandardError = true;
            // This copy gets no --seconds and stays up until it is killed, so it is started
            // directly: RunAsync would return only after its end.
            using var running = Process.Start(first)!;
            try
            {
                // A second start made before this line appears could reach the folder ahead of the
                // first copy.
                await WaitForLine(running, "Headless run of scene");
                var before = Snapshot(data);

                var (code, output, error) = await ChildProcess.RunAsync(Game("--headless", "--seconds", "1", "--data-dir", data));

                Assert.Equal(Program.ExitDataFolderInUse, code);
                Assert.Equal(Program.DataFolderInUseMessage(Path.GetFullPath(data)), error.Trim());
                Assert.Empty(output);
                Assert.Equal(before, Snapshot(data));
                var log = File.ReadAllText(Path.Combine(data, "logs", "night-nursery.log"));
                // Split gives one piece more than there are matches, so three pieces mean two
                // messages: the short run's and the running copy's. A third message would show
                // that the refused start had got as far as the log.
                Assert.Equal(2, log.Split(GameStart.ReadyMessage).Length - 1);
            }
            finally
            {
                running.Kill(entireProcessTree: true);
                // Kill only asks for the end. The wait makes sure that the process is gone before
                // the next start tries the folder.
                await running.WaitForExitAsync();
            }

            // The operating system drops the claim of a process that died, so the next start runs.
            Assert.Equal(Program.ExitOk, (await ChildProcess.RunAsync(Game("--headless", "--seconds", "1", "--data-dir", data))).Code);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public async Task A_termination_signal_ends_the_game_through_its_own_quit_and_shutdown(string signal)
    {
        // The signals are sent with the Unix kill command, so there is nothing to run on Windows.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var data = Path.Combine(Path.GetTempPath(), "nn-signal-" + Guid.NewGuid().ToString("N"));
        try
        {
            var start = Game("--headless", "--data-dir", data);
            start.RedirectStandardOutput = true;
            start.RedirectStandardError = true;
            using var running = Process.Start(start)!;
            try
            {
                await WaitForLine(running, "Headless run of scene");
                // An exit code of 0 from kill says that the signal was sent, not that the game has
                // ended; the wait below covers that.
                Assert.Equal(0, (await ChildProcess.RunAsync(new ProcessStartInfo("kill") { ArgumentList = { "-" + signal, running.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) } })).Code);
                using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
                await running.WaitForExitAsync(timeout.Token);
            }
            finally
            {
                // True only when an earlier step threw, for example when the 30 seconds ran out. A
                // game that ended by itself keeps its own exit code for the assertion below.
                if (!running.HasExited)
                {
                    running.Kill(entireProcessTree: true);
                }
            }

            Assert.Equal(Program.ExitOk, running.ExitCode);
            var log = File.ReadAllText(Path.Combine(data, "logs", "night-nursery.log"));
            Assert.Contains("Quit requested.", log, StringComparison.Ordinal);
            Assert.Contains("The framework has shut down", log, StringComparison.Ordinal);
            // Parse throws on JSON that is cut off, so parsing alone checks that the preferences
            // were written whole.
            using var preferences = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "preferences.json")));
            Assert.False(File.Exists(Path.Combine(data, "preferences.json.tmp")));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Runs the game's DLL from the tests' own output folder through dotnet. Redirection is left to
    /// the caller: RunAsync sets it, but a copy started directly needs both streams redirected
    /// before WaitForLine can read them.
    /// </summary>
    private static ProcessStartInfo Game(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "NightNursery.Desktop.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        return start;
    }

    /// <summary>
    /// Returns once a line of standard output contains the text. It throws if the output ends
    /// first, and is cancelled after 60 seconds.
    /// </summary>
    private static async Task WaitForLine(Process process, string text)
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        // Standard error is drained in the background, since a full pipe would block the game. The
        // same is done for the rest of standard output once the line is found.
        _ = process.StandardError.ReadToEndAsync(timeout.Token);
        while (await process.StandardOutput.ReadLineAsync(timeout.Token) is { } line)
        {
            if (line.Contains(text, StringComparison.Ordinal))
            {
                _ = process.StandardOutput.ReadToEndAsync(timeout.Token);
                return;
            }
        }

        throw new InvalidOperationException($"the game ended before it logged '{text}'");
    }

    /// <summary>
    /// The files of the folder; their contents, and the scratch files of its saves, are the running copy's
    /// to change, so only which files are there is compared.
    /// </summary>
    private static string[] Snapshot(string folder) =>
        [.. Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Where(f => !f.EndsWith(".tmp", StringComparison.Ordinal)).Order(StringComparer.Ordinal)];
}
