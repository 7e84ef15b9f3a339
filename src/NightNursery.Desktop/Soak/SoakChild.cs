/*
 * Plays one stretch of a soak in its own process and tells the driver about it line by line. Run
 * claims the data folder and opens the log, then Play builds the runtime, host and switch server
 * connection, sends "ready", and steps frames until the soak's end or a quit request. Events
 * raised along the way (saves, ended levels, failures) either write a report or feed the counters
 * that later reports carry. HoldRequest reads standard input on a second thread and shares one
 * flag with the frame loop, which parks itself once that flag is set.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Platform;
using Engine.Preferences;
using Vexo.Tools;

namespace NightNursery.Desktop.Soak;

/// <summary>
/// One game process of a soak: the real headless game from its first scene, the host stand-in in
/// process, the driver's switch server stand-in, frames as fast as the machine allows. It plays levels
/// until the soak's end and reports to the driver on its standard output (see <see cref="SoakReport"/>);
/// "hold" on its standard input stops it between two frames, to be killed there.
/// </summary>
public static class SoakChild
{
    /// <summary>Game seconds between two progress reports.</summary>
    public const double TickSeconds = 10;

    public static int Run(SoakArguments arguments, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(arguments);
        ArgumentNullException.ThrowIfNull(output);
        var dataFolder = Path.GetFullPath(arguments.DataFolder!);
        // Claimed before the log is opened, so a folder in use by another process gets no log from
        // this one. The claim is released only after the finally block below has closed the log.
        using var claim = DataFolderLock.TryAcquire(dataFolder);
        if (claim is null)
        {
            Console.Error.WriteLine(Program.DataFolderInUseMessage(dataFolder));
            return Program.ExitDataFolderInUse;
        }

        var logFile = Path.Combine(dataFolder, "logs", "night-nursery.log");
        Log.OpenFile(logFile);
        try
        {
            return Play(arguments, dataFolder, output);
        }
        catch (Exception e)
        {
            // SoakErrors looks for the words "could not recover from" to count a failure that no
            // frame caught; keep them if this message is reworded.
            Log.Error($"The game stopped on an error it could not recover from: {e}");
            return Program.ExitFailure;
        }
        finally
        {
            Log.OpenFile(null);
        }
    }

    private static int Play(SoakArguments arguments, string dataFolder, TextWriter output)
    {
        var schedule = SoakSchedule.Create(arguments.Seed, arguments.Seconds);
        var options = new DesktopOptions { Headless = true, DataFolder = dataFolder, SwitchServer = arguments.SwitchServer };
        var prefsFile = Path.Combine(dataFolder, PreferenceStore.FileName);
        // Hashed before the runner exists, so it describes the file as the previous process left
        // it; SoakLedger compares it with the last save reported.
        var prefsSha = SoakState.Sha(prefsFile);
        var failures = 0;
        var hold = new HoldRequest();
        hold.Listen(Console.In);
        using var runner = new HeadlessRunner(new HeadlessRunnerOptions { Catalog = DesktopScenes.CreateCatalog(), DataFolder = dataFolder, RethrowHookFailures = false });
        var runtime = runner.Runtime;
        EngineRuntime.Default = runtime;
        runtime.FailureReported += _ => failures++;
        try
        {
            var host = HostSetup.Install(runtime, options, dataFolder, windowed: false);
            using var hostLog = host.Log;
            var calls = new Dictionary<string, int>(StringComparer.Ordinal);
            hostLog.Added += entry => calls[entry.Name] = calls.GetValueOrDefault(entry.Name) + 1;
            using var switchServer = SwitchServerLaunch.Start(options, runtime);
            // Read before GameStart.Prepare, so a value that Prepare changes is not mistaken for
            // one read back from disk.
            var prefsState = SoakState.Of(runtime.Preferences);
            GameStart.Prepare(runtime);
            var toolkit = PlayerPrefsX.InstanceAvailable ? PlayerPrefsX.Instance : null;
            var toolkitFile = toolkit?.SavePath;
            // Soak time, not process time: a process started with From 7200 is at 7215 after 15
            // unscaled seconds.
            double Now() => arguments.From + runtime.Time.UnscaledTimeAsDouble;
            void Report(SoakReport report)
            {
                output.WriteLine(report.ToLine());
                // Flushed line by line, since the driver may kill this process and a buffered
                // report would die with it.
                output.Flush();
            }

            // Sent before the save handlers are attached, so the ledger checks the read-back
            // before a new save replaces its baseline.
            Report(new SoakReport
            {
                Kind = "ready", T = Now(), Store = toolkitFile is null ? null : Path.GetFileName(toolkitFile), Sha = prefsSha, ToolkitSha = toolkitFile is null ? SoakState.Absent : SoakState.Sha(toolkitFile),
                State = prefsState, Toolkit = SoakState.Of(toolkit),
            });
            runtime.Preferences.Saved += () => Report(new SoakReport { Kind = "save", T = Now(), Store = "prefs", Sha = SoakState.Sha(prefsFile), State = SoakState.Of(runtime.Preferences) });
            if (toolkit is not null)
            {
                toolkit.Saved += () => Report(new SoakReport { Kind = "save", T = Now(), Store = "toolkit", Sha = SoakState.Sha(toolkitFile!), State = SoakState.Of(toolkit) });
            }

            var flow = new SoakLevelFlow(runtime, new Random(HashCode.Combine(arguments.Seed, arguments.From)), arguments.FirstLevel,
                (level, result) => Report(new SoakReport { Kind = "level", T = Now(), Level = level, Result = result }));
            var hostFaults = new SoakHostFaults(host, schedule);
            var pacer = new RequestPacer(runtime, runner.FrameSeconds);
            runner.LoadScene(DesktopScenes.First);
            // Zero makes the first pass report at once, whatever From is.
            var nextTick = 0.0;
            while (Now() < schedule.Seconds && !runtime.Platform.IsQuitRequested)
            {
                if (Now() >= nextTick)
                {
                    // Counted from this frame rather than from the missed mark: a tick at 7210.02
                    // puts the next at 7220.02.
                    nextTick = Now() + TickSeconds;
                    Report(new SoakReport { Kind = "tick", T = Now(), Rss = Environment.WorkingSet, Failures = failures, Levels = flow.LevelsEnded, Level = flow.NextLevel });
                }

                if (hold.Requested)
                {
                    Report(new SoakReport { Kind = "held", T = Now(), Rss = Environment.WorkingSet, Failures = failures, Levels = flow.LevelsEnded, Level = flow.NextLevel, Calls = calls });
                    hold.Park();
                }

                // Faults and the player's moves are applied before the step, so the frame about to
                // run already sees them.
                hostFaults.Apply(Now());
                flow.Update();
                pacer.BeforeFrame();
                runner.Step();
            }

            Report(new SoakReport { Kind = "done", T = Now(), Rss = Environment.WorkingSet, Failures = failures, Levels = flow.LevelsEnded, Level = flow.NextLevel, Calls = calls });
            return Program.ExitOk;
        }
        finally
        {
            EngineRuntime.Default = null;
        }
    }

    /// <summary>The driver's "hold", read off standard input on a thread of its own so frames never wait for it.</summary>
    private sealed class HoldRequest
    {
        /// <summary>
        /// Never set, so waiting on it blocks until the process is killed.
        /// </summary>
        private readonly ManualResetEventSlim _never = new(false);
        /// <summary>
        /// Written by the reader thread and read by the frame loop, hence volatile.
        /// </summary>
        private volatile bool _requested;

        public bool Requested => _requested;

        public void Listen(TextReader input)
        {
            var reader = new Thread(() =>
            {
                // A null line means the input has closed: the thread ends and the game plays on
                // without a hold.
                while (input.ReadLine() is { } line)
                {
                    if (line.Trim() == "hold")
                    {
                        _requested = true;
                    }
                }
            })
            { IsBackground = true, Name = "soak hold" };
            reader.Start();
        }

        /// <summary>Stops this thread for good, between two frames: the driver kills the process here.</summary>
        public void Park() => _never.Wait();
    }
}
