using Engine.Core;
using Framework.WebRequests;

namespace NightNursery.Desktop;

/// <summary>
/// Keeps a headless run's simulated time from running ahead of a web request: while one is waiting
/// or under way, each frame lasts at least its length in real time, so a time-out counts real
/// seconds and a loopback answer is in before the game has moved on. Between requests the run goes
/// as fast as it can.
/// </summary>
internal sealed class RequestPacer
{
    // Looking for the web requests walks the scene; a run without them looks again now and then only.
    private const int FramesBetweenLookups = 60;

    private readonly EngineRuntime _runtime;
    private readonly double _frameSeconds;
    private readonly IClock _realClock;
    private readonly Action<TimeSpan> _wait;
    private WebRequestComponent? _webRequests;
    private int _framesToLookup;
    private double _lastFrame;

    /// <param name="realClock">The machine's clock; the one the headless frames do not follow.</param>
    /// <param name="wait">Blocks the loop for a while; a sleep unless a test gives its own.</param>
    public RequestPacer(EngineRuntime runtime, double frameSeconds, IClock? realClock = null, Action<TimeSpan>? wait = null)
    {
        _runtime = runtime;
        _frameSeconds = frameSeconds;
        _realClock = realClock ?? new RealClock();
#pragma warning disable RS0030 // Pacing to real time is the one thing this type is for.
        _wait = wait ?? Thread.Sleep;
#pragma warning restore RS0030
        _lastFrame = _realClock.Seconds;
    }

    public void BeforeFrame()
    {
        if (RequestInFlight())
        {
            var left = _lastFrame + _frameSeconds - _realClock.Seconds;
            if (left > 0)
            {
                _wait(TimeSpan.FromSeconds(left));
            }
        }

        _lastFrame = _realClock.Seconds;
    }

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
            _webRequests = _runtime.FindFirstComponent<WebRequestComponent>(includeInactive: true);
            if (_webRequests is null)
            {
                return false;
            }
        }

        return _webRequests.WaitingTaskCount + _webRequests.WorkingAgentCount > 0;
    }
}
