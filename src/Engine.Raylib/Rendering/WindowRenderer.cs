using Engine.Core;
using Engine.Rendering;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The runtime's draw stage in the window: the world through every camera, then the overlays, then
/// any requested screenshot, then the picture goes on screen.
/// </summary>
public sealed class WindowRenderer : IEngineSubsystem, IDisposable
{
    private readonly RenderingWorld _world;
    private readonly WorldRenderer _worldRenderer = new();
    private readonly List<IScreenOverlay> _overlays = [];
    private readonly List<IWorldOverlay> _worldOverlays = [];
    private string? _screenshotPath;

    /// <summary>Needs an open window; registers itself with <paramref name="runtime"/>.</summary>
    public WindowRenderer(EngineRuntime runtime)
    {
        _world = RenderingWorld.Of(runtime);
        runtime.AddSubsystem(this);
    }

    FrameStage IEngineSubsystem.Stage => FrameStage.Drawing;

    public WorldRenderer World => _worldRenderer;

    /// <summary>Raised with the full path of each screenshot written.</summary>
    public event Action<string>? ScreenshotSaved;

    /// <summary>Raised with the reason when a requested screenshot could not be written.</summary>
    public event Action<string>? ScreenshotFailed;

    /// <summary>Raised when a frame is complete and not yet shown, for reading its pixels.</summary>
    public event Action? FrameComplete;

    public void AddOverlay(IScreenOverlay overlay)
    {
        _overlays.Add(overlay);
        _overlays.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    public bool RemoveOverlay(IScreenOverlay overlay) => _overlays.Remove(overlay);

    public void AddWorldOverlay(IWorldOverlay overlay) => _worldOverlays.Add(overlay);

    public bool RemoveWorldOverlay(IWorldOverlay overlay) => _worldOverlays.Remove(overlay);

    /// <summary>Writes the next drawn frame to <paramref name="path"/> (PNG).</summary>
    public void RequestScreenshot(string path) => _screenshotPath = Path.GetFullPath(path);

    public void Draw()
    {
        BeginDrawing();
        try
        {
            _worldRenderer.Draw(_world, _worldOverlays);
            var (width, height) = (GetScreenWidth(), GetScreenHeight());
            foreach (var overlay in _overlays)
            {
                overlay.Draw(width, height);
            }

            if (_screenshotPath is { } path)
            {
                _screenshotPath = null;
                SaveScreenshot(path);
            }

            FrameComplete?.Invoke();
        }
        finally
        {
            EndDrawing();
        }
    }

    public void Dispose() => _worldRenderer.Dispose();

    private void SaveScreenshot(string path)
    {
        string saved;
        try
        {
            saved = Screenshot.Save(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ScreenshotFailed?.Invoke(e.Message);
            return;
        }

        ScreenshotSaved?.Invoke(saved);
    }
}
