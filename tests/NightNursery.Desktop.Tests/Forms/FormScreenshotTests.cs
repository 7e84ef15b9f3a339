/*
 * Loads each form's gallery scene into a hidden window, lets it settle on a manual clock, saves a
 * screenshot and compares two small patches of it. The probe positions are fractions of the
 * window, so they must be revised when a form's layout moves. The tests share the window
 * collection, which keeps them from running beside other window tests.
 */
using Engine.Core;
using Engine.Raylib.Hosting;
using Engine.Raylib.Tests.Windowing;
using Engine.Raylib.Windowing;
using Raylib_cs;
using TarvoloGame;
using static Raylib_cs.Raylib;

namespace NightNursery.Desktop.Tests.Forms;

/// <summary>
/// Each form drawn in the window: where its panel, badge or logo should be, the picture must differ
/// clearly from the background beside it, so a form that draws nothing (or only its backdrop) fails.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FormScreenshotTests : IDisposable
{
    /// <summary>
    /// xUnit creates an instance for each row, so every row has its own folder, removed again by
    /// Dispose.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("form-shots-").FullName;

    [WindowTheory]
    // show, window, seconds to let it settle, the probe where the form draws, the probe on the background (fractions of the window from its top-left)
    [InlineData(FormGalleryShow.Dialog, 1280, 720, 1.0, 0.5, 0.36, 0.1, 0.5)]
    [InlineData(FormGalleryShow.DialogThreeButtons, 720, 1280, 1.0, 0.5, 0.45, 0.05, 0.2)]
    [InlineData(FormGalleryShow.Privacy, 720, 1280, 1.0, 0.5, 0.6, 0.5, 0.95)]
    [InlineData(FormGalleryShow.PrivacyView, 1280, 720, 1.0, 0.3, 0.7, 0.1, 0.5)]
    [InlineData(FormGalleryShow.Health, 1280, 720, 1.0, 0.07, 0.14, 0.3, 0.1)]
    [InlineData(FormGalleryShow.NetworkTips, 1280, 720, 1.0, 0.5, 0.6, 0.1, 0.5)]
    [InlineData(FormGalleryShow.Splash, 1280, 720, 2.8, 0.465, 0.333, 0.1, 0.9)]
    public void The_form_draws_where_its_panel_should_be(FormGalleryShow show, int width, int height, double seconds, double formX, double formY, double backgroundX, double backgroundY)
    {
        // Time moves only by Advance, so a form's animation is equally far along on a slow machine
        // and a fast one.
        var clock = new ManualClock();
        using var window = GameWindow.Open(new WindowSettings { Hidden = true, VerticalSync = false, Width = width, Height = height });
        var runtime = new EngineRuntime(new EngineOptions { Clock = clock, Catalog = DesktopScenes.CreateCatalog() });
        using var current = runtime.MakeCurrent();
        using var loop = new WindowLoop(window, runtime);
        runtime.Scenes.Load(FormGalleryScene.Prefix + show);
        // One second is about 30 frames; the splash, with 2.8 s, gets about 84.
        const double frame = 1.0 / 30.0;
        for (var t = 0.0; t < seconds; t += frame)
        {
            clock.Advance(frame);
            loop.RunFrames(1);
        }

        var path = Path.Combine(_folder, $"{show}-{width}x{height}.png");
        // The request is only noted here; the frame run next draws the picture and writes the
        // file.
        loop.Renderer.RequestScreenshot(path);
        loop.RunFrames(1);
        var pixels = ReadPng(path, out var shotWidth, out var shotHeight);
        // Average finds its pixels by the requested width, so a picture of another size would be
        // probed in the wrong places.
        Assert.Equal((width, height), (shotWidth, shotHeight));

        // For the dialog at 1280 x 720, 0.5 and 0.36 give the pixel (640, 259).
        var form = Average(pixels, width, (int)(formX * width), (int)(formY * height));
        var background = Average(pixels, width, (int)(backgroundX * width), (int)(backgroundY * height));
        // The sum of the three channel differences ranges from 0 to 765. A difference of 40 in
        // each channel gives exactly 120, which is not yet enough.
        var distance = Math.Abs(form.R - background.R) + Math.Abs(form.G - background.G) + Math.Abs(form.B - background.B);
        Assert.True(distance > 120, $"{show}: the form's region {form} hardly differs from the background {background}");
        runtime.Shutdown();
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static unsafe Color[] ReadPng(string path, out int width, out int height)
    {
        var image = LoadImage(path);
        var colors = LoadImageColors(image);
        (width, height) = (image.Width, image.Height);
        // The colours lie in raylib's unmanaged memory, so they are copied to a managed array
        // before that memory is released.
        var copy = new ReadOnlySpan<Color>(colors, width * height).ToArray();
        UnloadImageColors(colors);
        UnloadImage(image);
        return copy;
    }

    private static (double R, double G, double B) Average(Color[] pixels, int width, int x, int y)
    {
        double r = 0, g = 0, b = 0;
        var count = 0;
        // Averages 17 x 17 = 289 pixels, which evens out letters and edges. The centre must lie at
        // least 8 pixels inside the picture, as the index is not checked: too near a side, it
        // would read from the neighbouring row.
        for (var dy = -8; dy <= 8; dy++)
        {
            for (var dx = -8; dx <= 8; dx++)
            {
                var c = pixels[((y + dy) * width) + x + dx];
                (r, g, b, count) = (r + c.R, g + c.G, b + c.B, count + 1);
            }
        }

        return (r / count, g / count, b / count);
    }
}
