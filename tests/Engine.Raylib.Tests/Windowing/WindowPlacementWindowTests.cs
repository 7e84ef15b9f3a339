/*
 * Opens real hidden windows from a remembered placement and checks that the same placement is
 * reported back, windowed or fullscreen.
 */
using Engine.Raylib.Windowing;

namespace Engine.Raylib.Tests.Windowing;

[Collection(WindowCollection.Name)]
public class WindowPlacementWindowTests
{
    [WindowFact]
    public void The_window_opens_where_it_was_left_and_reports_its_windowed_placement_also_in_fullscreen()
    {
        var left = new WindowPlacement(140, 90, 800, 450, Fullscreen: false);
        // The block disposes this window before the next Open, which would throw while another
        // window exists.
        using (var window = Open(left))
        {
            Assert.Equal(left, window.Placement);
            Assert.Equal((800, 450), (window.Width, window.Height));
        }

        var fullscreen = left with { Fullscreen = true };
        using (var window = Open(fullscreen))
        {
            window.BeginFrame();
            Assert.True(window.Fullscreen);
            // Position and size must still be the windowed 140, 90, 800 by 450, not the monitor's,
            // so that leaving fullscreen can restore them.
            Assert.Equal(fullscreen, window.Placement);
        }

        using var next = Open(left);
        Assert.False(next.Fullscreen);
    }

    private static GameWindow Open(WindowPlacement placement) => GameWindow.Open(new WindowSettings
    {
        Width = placement.Width,
        Height = placement.Height,
        Placement = placement,
        Hidden = true,
        VerticalSync = false,
        IconPath = Path.Combine(AppContext.BaseDirectory, "content", "Icons", "window_icon.png"),
    });
}
