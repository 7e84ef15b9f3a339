using Engine.Core;

namespace NightNursery.Desktop;

/// <summary>
/// Puts each failure the game survived on screen as one line, while its stack goes to the log. A failure
/// that repeats every frame would bury the screen in notices, so the same line comes back only once its
/// last notice has had time to go.
/// </summary>
public sealed class FailureNotice : IDisposable
{
    private readonly EngineRuntime _runtime;
    private readonly Action<string> _show;
    private readonly double _quietSeconds;
    private readonly Dictionary<string, double> _shownAt = new(StringComparer.Ordinal);

    public FailureNotice(EngineRuntime runtime, Action<string> show, double quietSeconds)
    {
        _runtime = runtime;
        _show = show;
        _quietSeconds = quietSeconds;
        runtime.FailureReported += Report;
    }

    /// <summary>What the player reads: what failed and where the details are, on one line.</summary>
    public static string LineOf(HookFailure failure)
    {
        var message = failure.Exception.Message;
        var end = message.IndexOfAny(['\r', '\n']);
        return $"Error in {failure.Stage} of {failure.Source}: {(end < 0 ? message : message[..end])} (details in logs/night-nursery.log)";
    }

    public void Dispose() => _runtime.FailureReported -= Report;

    private void Report(HookFailure failure)
    {
        var line = LineOf(failure);
        var now = _runtime.Time.UnscaledTimeAsDouble;
        if (_shownAt.TryGetValue(line, out var last) && now - last < _quietSeconds)
        {
            return;
        }

        _shownAt[line] = now;
        _show(line);
    }
}
