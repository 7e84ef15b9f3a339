using Engine.Core;

namespace DesktopHost.Android;

/// <summary>
/// Sends the host's answers back as engine messages, each after its delay in real seconds: a host
/// keeps answering while the game is paused, and a paused game is exactly when a timer ad ends.
/// </summary>
public sealed class HostMessenger : IEngineSubsystem
{
    private readonly EngineRuntime _runtime;
    private readonly HostLog _log;
    private readonly string _receiver;
    private readonly List<(double Due, string Method, string Payload)> _pending = [];

    public HostMessenger(EngineRuntime runtime, HostLog log, string receiverObject)
    {
        _runtime = runtime;
        _log = log;
        _receiver = receiverObject;
    }

    /// <summary>Early in the frame, so an answer that falls due is on its way before the game's hooks run.</summary>
    public FrameStage Stage => FrameStage.HostAnswers;

    public int PendingCount => _pending.Count;

    /// <summary>Sends <paramref name="method"/>(<paramref name="payload"/>) after <paramref name="delaySeconds"/>; 0 sends it now, for the next frame.</summary>
    public void Send(string method, string payload, double delaySeconds = 0)
    {
        if (delaySeconds <= 0)
        {
            Post(method, payload);
            return;
        }

        _pending.Add((_runtime.Time.UnscaledTimeAsDouble + delaySeconds, method, payload));
    }

    public void Update()
    {
        var now = _runtime.Time.UnscaledTimeAsDouble;
        for (var i = 0; i < _pending.Count;)
        {
            if (_pending[i].Due <= now)
            {
                var (_, method, payload) = _pending[i];
                _pending.RemoveAt(i);
                Post(method, payload);
            }
            else
            {
                i++;
            }
        }
    }

    private void Post(string method, string payload)
    {
        _log.Add(new HostLogEntry(_runtime.Time.TimeAsDouble, _runtime.Time.RealtimeAsDouble, method, IsMessage: true, [], null, payload));
        _runtime.Messages.Post(_receiver, method, payload);
    }
}
