using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;

namespace NightNursery.Desktop;

/// <summary>A run without a window: simulated time in whole frames, null devices, real preferences and logs.</summary>
public static class HeadlessSession
{
    /// <summary>
    /// Returns 0 after a normal end. An unknown scene throws CommandLineException before a runner
    /// is created, and Program turns that into its usage exit code.
    /// </summary>
    public static int Run(DesktopOptions options, string dataFolder, TextWriter output)
    {
        var catalog = DesktopScenes.CreateCatalog();
        var scene = options.Scene ?? DesktopScenes.First;
        if (!catalog.HasScene(scene))
        {
            throw new CommandLineException($"There is no scene named '{scene}'; known scenes: {string.Join(", ", catalog.SceneNames)}.");
        }

        using var runner = new HeadlessRunner(new HeadlessRunnerOptions
        {
            Catalog = catalog,
            DataFolder = dataFolder,
            IsEditor = options.Editor,
            RethrowHookFailures = false,
        });
        EngineRuntime.Default = runner.Runtime;
        // Declared after the runner, the log and the server are disposed before it, in reverse
        // order: server, log, runner.
        using var hostLog = HostSetup.Install(runner.Runtime, options, dataFolder, windowed: false).Log;
        using var switchServer = SwitchServerLaunch.Start(options, runner.Runtime);
        var pacer = new RequestPacer(runner.Runtime, runner.FrameSeconds);
        try
        {
            GameStart.Prepare(runner.Runtime);
            runner.LoadScene(scene);
            Log.Info($"Headless run of scene '{scene}' with data in {dataFolder}.");
            if (options.Seconds is { } seconds)
            {
                // Rounds up so a partial frame still counts: 0.05 seconds at 0.02 per frame is
                // 2.5, so 3 frames. The small subtraction keeps a division that lands a hair above
                // a whole number from adding a frame.
                var frames = (long)Math.Ceiling((seconds / runner.FrameSeconds) - 1e-9);
                for (var frame = 0L; frame < frames && !StopSignals.QuitIfSignalled(runner.Runtime); frame++)
                {
                    pacer.BeforeFrame();
                    runner.Step();
                }
            }
            else
            {
                output.WriteLine("Running headless until the game quits (Ctrl+C stops it).");
                while (!runner.Runtime.Platform.IsQuitRequested)
                {
                    // The result is ignored because the loop condition decides when to stop, so
                    // the current pass still steps its frame after a signal.
                    StopSignals.QuitIfSignalled(runner.Runtime);
                    pacer.BeforeFrame();
                    runner.Step();
                }
            }

            Log.Info($"Headless run ended after {runner.Runtime.Time.FrameCount} frames ({runner.Runtime.Time.UnscaledTimeAsDouble:0.##} simulated seconds).");
            return 0;
        }
        finally
        {
            EngineRuntime.Default = null;
        }
    }
}
