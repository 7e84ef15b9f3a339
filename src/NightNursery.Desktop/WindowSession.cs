using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Raylib.Audio;
using Engine.Raylib.Hosting;
using Engine.Raylib.Input;
using Engine.Raylib.Windowing;

namespace NightNursery.Desktop;

/// <summary>
/// A run in the window: real clock, keyboard, mouse and gamepad, the sound card when there is one.
/// It ends with the close button or the game's quit; with a screenshot path it draws the given number
/// of frames in a hidden window, writes the PNG and ends. Without a display it throws
/// <see cref="WindowUnavailableException"/> before anything else starts.
/// </summary>
public static class WindowSession
{
    public static int Run(DesktopOptions options, string dataFolder, TextWriter output, TextWriter error)
    {
        var catalog = DesktopScenes.CreateCatalog();
        var scene = options.Scene ?? DesktopScenes.First;
        // Checked before the window opens, so a mistyped name ends with the list of known scenes
        // and no window appears.
        if (!catalog.HasScene(scene))
        {
            throw new CommandLineException($"There is no scene named '{scene}'; known scenes: {string.Join(", ", catalog.SceneNames)}.");
        }

        // The first disposable declared, hence the last disposed; what is built on the window is
        // gone by then.
        using var window = GameWindow.Open(WindowStart.Settings(options, dataFolder));
        var audio = RaylibAudio.OpenDevice();
        var runtime = new EngineRuntime(new EngineOptions
        {
            Clock = new RealClock(),
            DataFolder = dataFolder,
            InputDevice = new RaylibInputDevice(),
            AudioDevice = audio,
            AddressOpener = new SystemAddressOpener(),
            IsEditor = options.Editor,
            Catalog = catalog,
        });
        // An audio device that is also a subsystem has to be registered with the runtime; any
        // other device needs no further step.
        if (audio is IEngineSubsystem follower)
        {
            runtime.AddSubsystem(follower);
        }

        EngineRuntime.Default = runtime;
        // The option can switch touch on, but leaving it out does not switch off touch that is
        // already set.
        runtime.Input.TouchScreen |= options.Touch;
        var host = HostSetup.Install(runtime, options, dataFolder, windowed: true);
        using var switchServer = SwitchServerLaunch.Start(options, runtime, host.Presenter.ShowToast);
        using var failures = new FailureNotice(runtime, host.Presenter.ShowToast, quietSeconds: 5);
        try
        {
            // Declared inside the try, so the loop is disposed before the finally block shuts the
            // runtime down.
            using var loop = new WindowLoop(window, runtime);
            GameStart.Prepare(runtime);
            InspectorSetup.Install(runtime, host.Log, switchServer.Server, options.Inspector);
            // With autoplay the session decides what to start, and the scene chosen above is not
            // loaded here.
            var autoplay = options.Autoplay is { } levels ? new AutoplaySession(runtime, levels, output) : null;
            if (autoplay is not null)
            {
                autoplay.Begin();
            }
            else
            {
                runtime.Scenes.Load(scene);
            }

            Log.Info(autoplay is null ? $"Window run of scene '{scene}' with data in {dataFolder}." : $"Window run of the autoplay with data in {dataFolder}.");
            return options.Screenshot is { } path ? TakeScreenshot(loop, path, options.Frames, output, error) : RunUntilQuit(loop, window, runtime, dataFolder, autoplay);
        }
        finally
        {
            // The runtime shuts down while the log is still open and Default still points to it,
            // so both remain usable during shutdown.
            runtime.Shutdown();
            host.Log.Dispose();
            EngineRuntime.Default = null;
        }
    }

    private static int RunUntilQuit(WindowLoop loop, GameWindow window, EngineRuntime runtime, string dataFolder, AutoplaySession? autoplay)
    {
        // The quit flag is read after the autoplay and the stop signals have had their turn, so a
        // quit requested by either counts in the same frame.
        loop.Run(() =>
        {
            autoplay?.AfterFrame();
            StopSignals.QuitIfSignalled(runtime);
            return runtime.Platform.IsQuitRequested;
        });
        // Saved on this path and not after a screenshot, whose hidden window must not replace the
        // player's placement.
        window.Placement.Save(WindowStart.PlacementFile(dataFolder));
        if (window.CloseRequested)
        {
            // The close button ends the game the way the game's own quit does.
            runtime.Platform.Quit();
        }

        return Program.ExitOk;
    }

    private static int TakeScreenshot(WindowLoop loop, string path, int frames, TextWriter output, TextWriter error)
    {
        string? saved = null;
        string? failure = null;
        loop.Renderer.ScreenshotSaved += p => saved = p;
        loop.Renderer.ScreenshotFailed += reason => failure = reason;
        // The capture belongs to the last frame: with 60 frames, 59 run first, then the request is
        // made and the 60th is drawn. With 1 frame, none runs before the request.
        loop.RunFrames(frames - 1);
        loop.Renderer.RequestScreenshot(path);
        loop.RunFrames(1);
        // Both locals are filled by the renderer's events. If neither event came, saved and
        // failure are both null and the message falls back to the closed window.
        if (saved is null)
        {
            error.WriteLine($"The screenshot was not written: {failure ?? "the window closed first"}");
            return Program.ExitFailure;
        }

        output.WriteLine($"Screenshot written to {saved}");
        return Program.ExitOk;
    }
}
