using Engine.Raylib.Windowing;

namespace Engine.Raylib.Tests.Windowing;

[Collection(WindowCollection.Name)]
public class WindowOpeningTests
{
    public static TheoryData<string, string[]> Failures() => new()
    {
        { "display", ["display"] },
        { "window system", ["display", "window system"] },
        { "ready", ["display", "window system", "create", "ready"] },
    };

    /// <summary>raylib ends the process when asked anything without a window, so a failed step must be the last one asked.</summary>
    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_step_stops_the_opening_with_its_reason_and_nothing_after_it_runs(string failing, string[] expectedCalls)
    {
        var opening = new FakeOpening(failing);

        var refused = Assert.Throws<WindowUnavailableException>(() => GameWindow.Create(new WindowSettings(), opening));

        Assert.Equal(expectedCalls, opening.Calls);
        Assert.StartsWith("no ", refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void When_every_step_succeeds_the_window_is_created_after_the_checks()
    {
        var opening = new FakeOpening(failing: null);

        GameWindow.Create(new WindowSettings(), opening);

        Assert.Equal(["display", "window system", "create", "ready"], opening.Calls);
    }

    /// <summary>A display that answers but has no OpenGL: raylib alone would crash inside its own start-up.</summary>
    [WindowFact]
    public void A_display_without_opengl_refuses_the_window_with_a_reason_instead_of_crashing()
    {
        var previous = Environment.GetEnvironmentVariable("DISPLAY");
        using var server = DisplayFixture.StartVirtualServer(out var display, "-extension", "GLX");
        // The server leaves with its last client, so one stays connected until the end.
        var connection = DisplayCheck.Connect(display);
        try
        {
            DisplayFixture.SetDisplay(display);

            var refused = Assert.Throws<WindowUnavailableException>(TestWindow.Open);

            Assert.True(refused.Message.Contains("OpenGL 3.3", StringComparison.Ordinal), refused.Message);
            Assert.Contains("GLX", refused.Message, StringComparison.Ordinal);
        }
        finally
        {
            DisplayFixture.SetDisplay(previous);
            DisplayCheck.Disconnect(connection);
            server.WaitForExit();
        }

        // The next window on the working display still opens.
        using var window = TestWindow.Open();
        Assert.True(window.Width > 0);
    }

    private sealed class FakeOpening(string? failing) : IWindowOpening
    {
        public List<string> Calls { get; } = [];

        public string? FindDisplayProblem() => Step("display", "no display: refused");

        public string? StartWindowSystem() => Step("window system", "no window: refused");

        public void CreateWindow(WindowSettings settings) => Calls.Add("create");

        public bool IsWindowReady() => Step("ready", "not ready") is null;

        private string? Step(string name, string problem)
        {
            Calls.Add(name);
            return name == failing ? problem : null;
        }
    }
}
