using Engine.Diagnostics;

namespace TarvoloGame;

/// <summary>
/// How long a procedure has waited on the host, in real seconds. Without a configured time-out it
/// never runs out, as a phone's host always answers; with one, a silent host cannot hold the game
/// at start-up for ever.
/// </summary>
public sealed class HostWait
{
    private double _waited;
    private string? _waitingFor;

    public bool IsWaiting => _waitingFor is not null;

    public void Start(string what)
    {
        _waitingFor = what;
        _waited = 0;
    }

    public void Stop() => _waitingFor = null;

    /// <summary>Adds the frame's real seconds; true once, when the build's time-out has passed.</summary>
    public bool RunsOut(float realElapseSeconds)
    {
        var timeout = GameEntry.BuiltinData.BuildInfo?.HostWaitTimeout ?? 0;
        if (_waitingFor is null || !(timeout > 0))
        {
            return false;
        }

        _waited += realElapseSeconds;
        if (_waited < timeout)
        {
            return false;
        }

        Log.Warning($"主机未在 {timeout:0.#} 秒内应答({_waitingFor}), 不等待继续启动");
        _waitingFor = null;
        return true;
    }
}
