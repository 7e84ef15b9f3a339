using System.Diagnostics;
using Engine.Core;
using Framework.WebRequests;

namespace NightNursery.Desktop;

/// <summary>
/// Keeps a headless run's simulated time from running ahead of a web request: while one is waiting
/// or under way, each frame lasts at least its length in real time, so a time-out counts real
/// seconds and a loopback answer is in before the game has moved on. Between requests the run goes
/// as fast as it can.
/// </summary>
internal sealed class RequestPacer(EngineRuntime runtime, double frameSeconds)
{
    // Looking for the web requests walks the scene; a run without them looks again now and then only.
    private const int FramesBetweenLookups = 60;

    private WebRequestComponent? _webRequests;
    private int _framesToLookup;
#pragma warning disable RS0030 // Pacing to real time is the one thing this type is for.
    private long _lastFrame = Stopwatch.GetTimestamp();

    public void BeforeFrame()
    {
        if (!RequestInFlight())
        {
            _lastFrame = Stopwatch.GetTimestamp();
            return;
        }

        var due = _lastFrame + (long)(frameSeconds * Stopwatch.Frequency);
        var left = due - Stopwatch.GetTimestamp();
        if (left > 0)
        {
            Thread.Sleep(TimeSpan.FromSeconds(left / (double)Stopwatch.Frequency));
        }

        _lastFrame = Stopwatch.GetTimestamp();
    }
#pragma warning restore RS0030

    private bool RequestInFlight()
    {
        if (_webRequests is null || _webRequests.IsDestroyed)
        {
            _webRequests = null;
            if (--_framesToLookup > 0)
            {
                return false;
            }

            _framesToLookup = FramesBetweenLookups;
            _webRequests = runtime.FindFirstComponent<WebRequestComponent>(includeInactive: true);
            if (_webRequests is null)
            {
                return false;
            }
        }

        return _webRequests.WaitingTaskCount + _webRequests.WorkingAgentCount > 0;
    }
}
