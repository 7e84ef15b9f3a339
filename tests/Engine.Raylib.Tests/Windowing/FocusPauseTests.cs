/*
 * Feeds sequences of window states to the focus tracker and compares the pause and resume calls
 * that reach a behaviour living in the same runtime.
 */
using Engine.Core;
using Engine.Raylib.Windowing;

namespace Engine.Raylib.Tests.Windowing;

public class FocusPauseTests
{
    [Theory]
    [InlineData("focused,unfocused,focused", "paused,resumed")]
    [InlineData("focused,minimized,minimized,focused", "paused,resumed")]
    [InlineData("unfocused,unfocused,minimized,unfocused,focused,unfocused", "paused,resumed,paused")]
    [InlineData("unfocused,unfocused", "")]
    public void Leaving_the_window_pauses_the_application_once_and_coming_back_resumes_it(string states, string expected)
    {
        var runtime = new EngineRuntime();
        var listener = new SceneObject(runtime, "listener").AddComponent<PauseRecorder>();
        var pause = new FocusPause(runtime);

        foreach (var state in states.Split(','))
        {
            // The word "unfocused" sets neither flag. In the third row the leading unfocused
            // frames report nothing because focus was never held; minimizing then pauses, focus
            // resumes, and losing it pauses again.
            pause.Update(focused: state == "focused", minimized: state == "minimized");
        }

        Assert.Equal(expected, string.Join(",", listener.Calls));
    }

    private sealed class PauseRecorder : Behaviour
    {
        public List<string> Calls { get; } = [];

        protected override void OnApplicationPause(bool paused) => Calls.Add(paused ? "paused" : "resumed");
    }
}
