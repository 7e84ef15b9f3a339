/*
 * Checks the showcase scene by the pixels that a real window draws. One test runs the whole
 * program with its screenshot flag, and the other drives a WindowLoop by hand and compares the
 * floor under the lamp with the light on and off. Frame and ReadPng turn a drawn frame into an
 * array of colours, stored row by row, and Brightness averages a patch of it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Raylib.Hosting;
using Engine.Raylib.Rendering;
using Engine.Raylib.Tests.Windowing;
using Engine.Raylib.Windowing;
using Engine.Rendering;
using NightNursery.Desktop.Showcase;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace NightNursery.Desktop.Tests.Showcase;

/// <summary>
/// xUnit does not run tests of one collection in parallel, so these tests do not open windows at
/// the same time as others in it.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ShowcaseWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("showcase-tests-").FullName;

    [WindowFact]
    public void The_screenshot_flag_writes_a_picture_of_the_named_scene_with_something_in_it()
    {
        // The "nested" folder does not exist yet, so the run has to create it.
        var shot = Path.Combine(_folder, "nested", "first.png");
        var output = new StringWriter();
        var error = new StringWriter();

        var code = Program.Run(["--scene", "Showcase", "--screenshot", shot, "--frames", "3", "--data-dir", Path.Combine(_folder, "data")], output, error);

        Assert.True(code == Program.ExitOk, error.ToString());
        Assert.Contains(shot, output.ToString(), StringComparison.Ordinal);

        // The window run starts the game the way the headless run does.
        Assert.Contains(GameStart.ReadyMessage, File.ReadAllText(Path.Combine(_folder, "data", "logs", "night-nursery.log")), StringComparison.Ordinal);
        var colors = ReadPng(shot, out var width, out var height);
        Assert.Equal((1280, 720), (width, height));
        Assert.True(colors.Distinct().Count() > 50, "the screenshot is (nearly) one flat colour");
        // The tip's two characters in the top-left corner: light strokes on the dark room.
        var strokes = 0;
        for (var y = 24; y < 84; y++)
        {
            for (var x = 32; x < 160; x++)
            {
                strokes += colors[(y * width) + x].R > 200 ? 1 : 0;
            }
        }

        // The area holds 128 x 60 = 7680 pixels. Fewer than 150 bright ones mean that the text is
        // missing, and more than half, 3840, mean a bright patch and not strokes.
        Assert.InRange(strokes, 150, 128 * 60 / 2);
    }

    [WindowFact]
    public void Pressing_L_switches_the_lamp_off_and_the_floor_under_it_goes_dark()
    {
        // Key presses come from the test through this device, not from a keyboard.
        var input = new ScriptedInputDevice();
        var catalog = DesktopScenes.CreateCatalog();
        using var window = GameWindow.Open(new WindowSettings { Hidden = true, VerticalSync = false });
        var runtime = new EngineRuntime(new EngineOptions { InputDevice = input, Catalog = catalog });
        using var current = runtime.MakeCurrent();
        using var loop = new WindowLoop(window, runtime);
        runtime.Scenes.Load(ShowcaseScene.Name);

        var lit = Frame(loop, "lit");
        input.Tap(Key.L);
        var dark = Frame(loop, "dark");
        loop.RunFrames(1);
        input.Tap(Key.L);
        var litAgain = Frame(loop, "lit-again");

        var eye = RenderingWorld.Of(runtime).Cameras[0].Transform;
        var view = Handedness.Camera(eye.Position, eye.Forward, eye.Up, RenderingWorld.Of(runtime).Cameras[0].FieldOfView);
        // The point on the floor right below the lamp is projected through the scene's own camera,
        // so the test follows when the lamp or the camera is moved.
        var floor = Handedness.WorldToScreen(ShowcaseScene.LampPosition with { Y = 0 }, view, window.Width, window.Height);
        var (x, y) = ((int)floor.X, (int)floor.Y);
        Assert.True(Brightness(lit, x, y) > Brightness(dark, x, y) + 20, $"floor under the lamp: lit {Brightness(lit, x, y):F0}, dark {Brightness(dark, x, y):F0}");
        // The last argument is a number of decimal places, so the two brightnesses must agree to
        // one decimal: switching back on has to restore the same light.
        Assert.Equal(Brightness(lit, x, y), Brightness(litAgain, x, y), 1);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private (Color[] Colors, int Width) Frame(WindowLoop loop, string name)
    {
        var path = Path.Combine(_folder, name + ".png");
        // The request is met by a frame drawn after it, so one frame must run before the file is
        // read.
        loop.Renderer.RequestScreenshot(path);
        loop.RunFrames(1);
        return (ReadPng(path, out var width, out _), width);
    }

    private static unsafe Color[] ReadPng(string path, out int width, out int height)
    {
        var image = LoadImage(path);
        var colors = LoadImageColors(image);
        (width, height) = (image.Width, image.Height);
        // The colours lie in raylib's own memory. They are copied into a managed array before both
        // native blocks are released, as the pointer is invalid afterwards.
        var copy = new ReadOnlySpan<Color>(colors, width * height).ToArray();
        UnloadImageColors(colors);
        UnloadImage(image);
        return copy;
    }

    /// <summary>
    /// Gives the mean of the three colour channels, 0 to 255, over the 13 x 13 = 169 pixels around
    /// the point, so that one odd pixel hardly counts. The point must lie at least 6 pixels inside
    /// the picture: past a side edge the index would run into the neighbouring row.
    /// </summary>
    private static double Brightness((Color[] Colors, int Width) frame, int x, int y)
    {
        double sum = 0;
        var count = 0;
        for (var dy = -6; dy <= 6; dy++)
        {
            for (var dx = -6; dx <= 6; dx++)
            {
                var c = frame.Colors[((y + dy) * frame.Width) + x + dx];
                sum += (c.R + c.G + c.B) / 3.0;
                count++;
            }
        }

        return sum / count;
    }
}
