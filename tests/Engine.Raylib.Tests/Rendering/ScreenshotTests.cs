/*
 * Draws a known frame in a test window, saves it with Screenshot.Save, and loads the PNG back to
 * compare its size and two pixels. The files go to a temporary folder with a unique name, which
 * Dispose removes after the test.
 */
using Engine.Raylib.Rendering;
using Engine.Raylib.Tests.Windowing;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class ScreenshotTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "screenshot-tests-" + Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void The_frame_lands_as_a_png_at_the_full_path_given_and_a_bad_path_says_so()
    {
        using var window = TestWindow.Open();
        var target = Path.Combine(_folder, "nested", "deeper", "frame.png");
        var backdrop = new Color(12, 34, 56, 255);

        BeginDrawing();
        ClearBackground(backdrop);
        DrawRectangle(0, 0, 100, 50, Color.Yellow);
        // The save happens before EndDrawing, while the drawn frame is still there to read. The
        // nested folders do not exist yet, so Save has to create them.
        var written = Screenshot.Save(target);
        var unsupported = Assert.Throws<IOException>(() => Screenshot.Save(Path.Combine(_folder, "frame.unknown")));
        EndDrawing();

        Assert.Equal(target, written);
        var image = LoadImage(target);
        try
        {
            Assert.Equal((TestWindow.Width, TestWindow.Height), (image.Width, image.Height));
            // The window's centre lies outside the 100 by 50 rectangle and (10, 10) lies inside
            // it; a tolerance of 0 demands exact colours.
            Assert.Equal(backdrop, GetImageColor(image, TestWindow.Width / 2, TestWindow.Height / 2), new ChannelTolerance(0));
            Assert.Equal(Color.Yellow, GetImageColor(image, 10, 10), new ChannelTolerance(0));
        }
        finally
        {
            UnloadImage(image);
        }

        Assert.Contains("could not write", unsupported.Message, StringComparison.Ordinal);
    }

    public void Dispose()
    {
        // The folder is missing if the test failed before saving, and Directory.Delete would then
        // throw.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }
}
