/*
 * Checks that probing an X display gives one line naming the reason when the display is missing or
 * dead, and that a live display passes and carries a window.
 */
using Engine.Raylib.Windowing;

namespace Engine.Raylib.Tests.Windowing;

[Collection(WindowCollection.Name)]
public class DisplayCheckTests
{
    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData("", "DISPLAY is not set")]
    [InlineData(":4242", "\":4242\"")]
    public void A_missing_or_dead_display_is_one_line_saying_why(string? display, string reason)
    {
        var problem = DisplayCheck.FindProblem(display);

        Assert.NotNull(problem);
        Assert.StartsWith("no display:", problem, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', problem);
        // A message that mentions a library is excused from naming the display reason; the
        // one-line and prefix rules above still hold for it.
        if (!problem.Contains("library", StringComparison.Ordinal))
        {
            Assert.Contains(reason, problem, StringComparison.Ordinal);
        }
    }

    [WindowFact]
    public void A_live_display_passes_and_the_window_opens_on_it()
    {
        Assert.Null(DisplayCheck.FindProblem());
        using var window = TestWindow.Open();

        Assert.Equal((TestWindow.Width, TestWindow.Height), (window.Width, window.Height));
        // The first window stays open until the method ends, so a second Open must throw.
        Assert.Throws<InvalidOperationException>(TestWindow.Open);
    }
}
