/*
 * Starts the executable, picks the kind of run and turns its outcome into an exit code. Main sets
 * up the console, the last-resort error logging and the stop signals, then hands over to Run. Run
 * passes simulation and soak commands on, parses the rest, and answers help and benchmarks
 * directly. A game run first claims its data folder, then opens the log inside it, and then goes
 * to the autoplay, headless or window session.
 */
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Raylib.Windowing;
using NightNursery.Benchmarks;

namespace NightNursery.Desktop;

public static class Program
{
    /// <summary>
    /// Scripts can tell the outcomes apart: ExitFailure is a crash during a session, and ExitUsage
    /// also covers an unknown scene or benchmark and a data folder that cannot be opened.
    /// </summary>
    public const int ExitOk = 0;
    public const int ExitFailure = 1;
    public const int ExitNoWindow = 2;
    public const int ExitDataFolderInUse = 3;
    public const int ExitUsage = 64;

    public static int Main(string[] args)
    {
        WindowsConsole.AttachToParent();
        // A failure on another thread ends the process whatever we do; the log keeps what happened.
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Log.Error($"The game stopped on an error outside the frame: {e.ExceptionObject}");
        // This event is raised when a failed task is collected, so the entry can appear well after
        // the failure itself.
        TaskScheduler.UnobservedTaskException += (_, e) =>
        {
            Log.Error($"A background task failed and nobody waited for it: {e.Exception}");
            e.SetObserved();
        };
        // Stays in force until Run has returned, so the listener covers the whole session.
        using var signals = StopSignals.Listen();
        return Run(args, Console.Out, Console.Error);
    }

    /// <summary>
    /// Writes its own messages to the given writers instead of the console, so a caller can capture
    /// them. Sessions that fail with an unexpected exception end as ExitFailure.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        // Simulation and soak commands receive the raw arguments and are tested first, so
        // CommandLine.Parse does not see them.
        if (SimulateCommandLine.IsSimulation(args))
        {
            return SimulateCommand.Run(args, output, error);
        }

        if (Soak.SoakCommandLine.IsSoak(args))
        {
            return Soak.SoakCommand.Run(args, output, error);
        }

        var parsed = CommandLine.Parse(args);
        if (parsed.Options is not { } options)
        {
            error.WriteLine(parsed.Error);
            error.WriteLine("Run with --help for the options.");
            return ExitUsage;
        }

        if (options.Help)
        {
            output.WriteLine(CommandLine.HelpText);
            output.WriteLine(SimulateCommandLine.HelpText);
            output.WriteLine(Soak.SoakCommandLine.HelpText);
            return ExitOk;
        }

        try
        {
            // Comes before the data folder is touched, so a benchmark needs no claim, opens no log
            // file and can run beside a game that is using the folder.
            if (options.Benchmark is { } benchmark)
            {
                return RunBenchmark(benchmark, output);
            }

            var dataFolder = Path.GetFullPath(options.DataFolder ?? PlatformServices.UserDataFolder);
            // Held until the session is over and the finally block below has run. The log is
            // opened only after the claim succeeds, so a second copy does not write to the first
            // one's log.
            using var claim = ClaimDataFolder(dataFolder);
            if (claim is null)
            {
                error.WriteLine(DataFolderInUseMessage(dataFolder));
                return ExitDataFolderInUse;
            }

            var logFile = Path.Combine(dataFolder, "logs", "night-nursery.log");
            Log.OpenFile(logFile);
            try
            {
                // The first match wins, so headless autoplay must stand above plain headless,
                // which would otherwise take it. Autoplay with a window goes to WindowSession.
                return options switch
                {
                    { Headless: true, Autoplay: not null } => AutoplaySession.RunHeadless(options, dataFolder, output),
                    { Headless: true } => HeadlessSession.Run(options, dataFolder, output),
                    _ => WindowSession.Run(options, dataFolder, output, error),
                };
            }
            catch (Exception e) when (e is not (CommandLineException or WindowUnavailableException))
            {
                // The log gets the full exception with its stack, the error stream a single line.
                // The filter lets the two expected exceptions through to the outer catches, which
                // have their own exit codes.
                Log.Error($"The game stopped on an error it could not recover from: {e}");
                error.WriteLine(CrashMessage(e, logFile));
                return ExitFailure;
            }
            finally
            {
                // Runs after the catch above, so the crash is written while the log file is still
                // set.
                Log.OpenFile(null);
            }
        }
        catch (CommandLineException e)
        {
            error.WriteLine(e.Message);
            return ExitUsage;
        }
        catch (WindowUnavailableException e)
        {
            // raylib would end the process without a word; this says why in one line.
            error.WriteLine(e.Message);
            return ExitNoWindow;
        }
    }

    /// <summary>
    /// Returns null when TryAcquire gives no lock, which Run reports as a folder in use. Disk and
    /// permission errors become a CommandLineException instead, because choosing another folder
    /// solves them.
    /// </summary>
    private static DataFolderLock? ClaimDataFolder(string dataFolder)
    {
        try
        {
            return DataFolderLock.TryAcquire(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new CommandLineException($"The data folder {dataFolder} cannot be used: {e.Message} Pick another with --data-dir DIR.");
        }
    }

    /// <summary>What a second copy started on a data folder in use says before it ends.</summary>
    public static string DataFolderInUseMessage(string dataFolder) =>
        $"Night Nursery is already running with its data in {dataFolder}. Close it first, or start this copy with --data-dir DIR to keep its data apart.";

    /// <summary>The one line a player sees when the game cannot go on: what failed and where the details are.</summary>
    public static string CrashMessage(Exception e, string logFile) =>
        $"Night Nursery stopped: {e.GetType().Name}: {FirstLine(e.Message)} The details are in {logFile}.";

    /// <summary>
    /// Cuts at the first carriage return or line feed, so "Bad file\r\nat 3" gives "Bad file" and
    /// the crash message stays on one line.
    /// </summary>
    private static string FirstLine(string message)
    {
        var end = message.IndexOfAny(['\r', '\n']);
        return end < 0 ? message : message[..end];
    }

    private static int RunBenchmark(string name, TextWriter output)
    {
        // An unknown name throws, and Run's outer catch prints the list of known benchmarks and
        // returns ExitUsage.
        var benchmark = BenchmarkCatalog.Find(name)
            ?? throw new CommandLineException($"There is no benchmark named '{name}'; known benchmarks: {string.Join(", ", BenchmarkCatalog.Names)}.");
        output.WriteLine(benchmark.Run());
        return ExitOk;
    }
}
