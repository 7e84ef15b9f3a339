namespace TarvoloGame;

/// <summary>Probes the server now and then every interval, for users with the switch on only.</summary>
public sealed class DefaultHeartbeatHelper : HeartbeatHelperBase
{
    /// <summary>
    /// A build without an interval would probe every frame; a second is the shortest that still
    /// means "the server went away" rather than load on it.
    /// </summary>
    public const float MinimumInterval = 1f;

    private float _cdTime = 20f;

    /// <summary>Seconds between probes; a change takes effect at the next start.</summary>
    public float Interval => _cdTime;

    public override void SetHeartbeatTime(float time) => _cdTime = time;

    public override void StartHeartbeat()
    {
        if (!GameEntry.Switch.SwitchEnable)
        {
            return;
        }

        // One repeating probe at a time: starting again after the tips form closed must not double it.
        CancelCall(nameof(Probe));
        CallRepeating(nameof(Probe), 0f, float.IsFinite(_cdTime) ? Math.Max(_cdTime, MinimumInterval) : MinimumInterval);
    }

    public override void StopHeartbeat()
    {
        if (GameEntry.Switch.SwitchEnable)
        {
            CancelCall(nameof(Probe));
        }
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
    }

    public override void Shutdown() => CancelCall(nameof(Probe));

    private void Probe() => GameEntry.Heartbeat.SendHeartbeat();
}
