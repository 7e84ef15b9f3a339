using Engine.Content;
using Engine.Core;
using Engine.Raylib.Rendering;
using Engine.Raylib.UI;
using Engine.Raylib.Windowing;

namespace Engine.Raylib.Hosting;

/// <summary>
/// Runs a runtime in the window: each turn handles the fullscreen shortcut, raises the application
/// pause when the window is left, and runs one engine frame, whose draw stage paints the window.
/// </summary>
public sealed class WindowLoop : IDisposable
{
    private readonly GameWindow _window;
    private readonly EngineRuntime _runtime;
    private readonly FocusPause _focus;

    /// <summary>
    /// Adds the window renderer and the UI renderer to <paramref name="runtime"/>; fonts and sprites come
    /// from <paramref name="content"/> (the content folder next to the binaries when not given).
    /// </summary>
    public WindowLoop(GameWindow window, EngineRuntime runtime, ContentFolder? content = null)
    {
        _window = window;
        _runtime = runtime;
        _focus = new FocusPause(runtime);
        Renderer = new WindowRenderer(runtime);
        Ui = new UiRenderer(runtime, Renderer, content ?? ContentFolder.NextToApplication());
    }

    public WindowRenderer Renderer { get; }

    public UiRenderer Ui { get; }

    /// <summary>Runs frames until the window's close button is pressed or <paramref name="stop"/> says so.</summary>
    public void Run(Func<bool> stop)
    {
        while (!_window.CloseRequested && !stop())
        {
            Step();
        }
    }

    /// <summary>Runs exactly <paramref name="frames"/> frames (screenshots, benchmarks), unless the window is closed first.</summary>
    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames && !_window.CloseRequested; i++)
        {
            Step();
        }
    }

    public void Dispose()
    {
        _runtime.RemoveSubsystem(Ui);
        _runtime.RemoveSubsystem(Renderer);
        Ui.Dispose();
        Renderer.Dispose();
    }

    private void Step()
    {
        _window.BeginFrame();
        if (_runtime.Platform.FullscreenRequest is { } fullscreen)
        {
            _runtime.Platform.FullscreenRequest = null;
            _window.SetFullscreen(fullscreen);
        }

        _focus.Update(_window.Focused, _window.Minimized);
        _runtime.RunFrame();
    }
}
