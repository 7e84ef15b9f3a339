using Engine.Raylib.Windowing;

namespace Engine.Raylib.Tests.Windowing;

public class WindowPlacementTests
{
    private static readonly MonitorArea[] TwoMonitors = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];

    [Theory]
    [InlineData(100, 80, 800, 450, 100, 80, 800, 450)] // on the first monitor: kept
    [InlineData(2000, 100, 1000, 700, 2000, 100, 1000, 700)] // on the second: kept
    [InlineData(2000, 100, 1600, 1200, 2000, 100, 1280, 1024)] // larger than its monitor: shrunk to it
    [InlineData(5000, 3000, 800, 450, 560, 315, 800, 450)] // its monitor is gone: centred on the first
    [InlineData(-790, 100, 800, 450, 560, 315, 800, 450)] // only a sliver of title bar shows: centred
    [InlineData(100, 80, 100, 50, 100, 80, 320, 180)] // below the smallest size the game lays out in
    public void A_remembered_placement_is_fitted_to_the_monitors_there_are_now(int x, int y, int width, int height, int fitX, int fitY, int fitWidth, int fitHeight)
    {
        var fitted = new WindowPlacement(x, y, width, height, Fullscreen: true).FitTo(TwoMonitors);
        Assert.Equal(new WindowPlacement(fitX, fitY, fitWidth, fitHeight, Fullscreen: true), fitted);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{ \"X\": 10, \"Y\": ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"X\": 10, \"Y\": 10, \"Width\": 0, \"Height\": -5, \"Fullscreen\": false }")]
    public void A_missing_or_damaged_placement_file_opens_the_window_at_its_default(string? contents)
    {
        var path = Path.Combine(Path.GetTempPath(), "nn-placement-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            if (contents is not null)
            {
                File.WriteAllText(path, contents);
            }

            Assert.Null(WindowPlacement.Load(path));

            var placement = new WindowPlacement(-40, 30, 1024, 600, Fullscreen: true);
            placement.Save(path);
            Assert.Equal(placement, WindowPlacement.Load(path));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
