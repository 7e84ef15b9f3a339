using Engine.Content;
using Engine.Core;
using Engine.Raylib.Rendering;
using Engine.Raylib.Tests.Windowing;
using Engine.Raylib.UI;
using Engine.Raylib.Windowing;

namespace Engine.Raylib.Tests.Rendering;

/// <summary>
/// A runtime on a manual clock drawing into a hidden window, world and UI, for scenes built from engine objects.
/// Set RENDER_TEST_OUTPUT to a folder to keep the frames as PNGs.
/// </summary>
internal sealed class EngineStage : IDisposable
{
    private readonly GameWindow _window;
    private readonly CurrentRuntimeScope _scope;
    private readonly ManualClock _clock = new();
    private FramePixels? _captured;

    /// <summary>Fonts and sprites come from <paramref name="contentFolder"/>, the test binaries' folder when not given.</summary>
    public EngineStage(string? contentFolder = null)
    {
        _window = TestWindow.Open();
        Runtime = new EngineRuntime(new EngineOptions { Clock = _clock, CollectHookFailures = true });
        _scope = Runtime.MakeCurrent();
        Renderer = new WindowRenderer(Runtime);
        Renderer.FrameComplete += () => _captured = FramePixels.Capture();
        Ui = new UiRenderer(Runtime, Renderer, new ContentFolder(contentFolder ?? AppContext.BaseDirectory));
    }

    public EngineRuntime Runtime { get; }

    public WindowRenderer Renderer { get; }

    public UiRenderer Ui { get; }

    /// <summary>Runs one 1/60 s frame and returns what it drew.</summary>
    public FramePixels Frame(string name)
    {
        if (Environment.GetEnvironmentVariable("RENDER_TEST_OUTPUT") is { Length: > 0 } folder)
        {
            Renderer.RequestScreenshot(Path.Combine(folder, name + ".png"));
        }

        _clock.Advance(1.0 / 60.0);
        Runtime.RunFrame();
        Assert.Empty(Runtime.HookFailures);
        return _captured ?? throw new InvalidOperationException("the frame was not drawn");
    }

    public void Dispose()
    {
        Ui.Dispose();
        Renderer.Dispose();
        _scope.Dispose();
        _window.Dispose();
    }
}
