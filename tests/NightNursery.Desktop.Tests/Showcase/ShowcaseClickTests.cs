using Engine.Core;
using Engine.Raylib.Hosting;
using Engine.Raylib.Input;
using Engine.Raylib.Tests.Windowing;
using Engine.Raylib.Windowing;
using NightNursery.Desktop.Showcase;
using NightNursery.Desktop.Tests.Windowing;
using static Raylib_cs.Raylib;

namespace NightNursery.Desktop.Tests.Showcase;

/// <summary>
/// Clicks on the showcase button as a player makes them, sent into the real window by the X test
/// extension: quick ones whose press and release the window receives together, and a held one.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ShowcaseClickTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("showcase-clicks-").FullName;

    /// <summary>
    /// "busy" lets xdotool finish before the next frame, so all its events reach the window in one
    /// batch, as during a long frame; otherwise frames run while it clicks.
    /// </summary>
    [PointerTheory]
    [InlineData("click 1", true, 1)]
    [InlineData("click --repeat 2 --delay 1 1", true, 2)]
    [InlineData("click 1", false, 1)]
    [InlineData("click --repeat 2 --delay 40 1", false, 2)]
    [InlineData("mousedown 1 sleep 0.12 mouseup 1", false, 1)]
    [InlineData("click --repeat 3 --delay 1 1", true, 3)]
    public void Each_click_presses_the_button_once(string clicks, bool busy, int expected)
    {
        using var window = GameWindow.Open(new WindowSettings { VerticalSync = false, Resizable = false });
        var runtime = new EngineRuntime(new EngineOptions { InputDevice = new RaylibInputDevice(), Catalog = DesktopScenes.CreateCatalog() });
        using var current = runtime.MakeCurrent();
        using var loop = new WindowLoop(window, runtime);
        runtime.Scenes.Load(ShowcaseScene.Name);
        var counter = SceneObject.Find("Counter button")!.GetComponent<ClickCounter>()!;
        loop.RunFrames(3);

        // The button's centre: 32 pixels in from the bottom-right corner of the 1280x720 layout, 260x72.
        var origin = GetWindowPosition();
        var (x, y) = ((int)origin.X + window.Width - 32 - 130, (int)origin.Y + window.Height - 32 - 36);
        using (var pointer = XTestClient.Start($"mousemove {x - 300} {y - 200} sleep 0.05 mousemove {x} {y}"))
        {
            RunUntilExited(loop, pointer, runFrames: true);
        }

        loop.RunFrames(3);
        using (var player = XTestClient.Start(clicks))
        {
            RunUntilExited(loop, player, runFrames: !busy);
        }

        loop.RunFrames(2 * expected + 4);
        var shot = Path.Combine(_folder, "clicked.png");
        loop.Renderer.RequestScreenshot(shot);
        loop.RunFrames(1);

        Assert.Equal(expected, counter.Clicks);
        Assert.Equal($"Clicks: {expected}", counter.Caption!.Text);
        Assert.True(File.Exists(shot));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static void RunUntilExited(WindowLoop loop, System.Diagnostics.Process process, bool runFrames)
    {
        while (!process.HasExited)
        {
            if (runFrames)
            {
                loop.RunFrames(1);
            }
            else
            {
                // The game is busy until the player has finished.
                process.WaitForExit();
            }
        }

        Assert.True(process.ExitCode == 0, "xdotool failed: " + process.StandardError.ReadToEnd());
    }
}
