/*
 * Gives FormsGame a heartbeat that sends no probes and raises no events, so tests fire the answers
 * themselves and read Starts to see whether a form restarted probing.
 */
using TarvoloGame;

namespace NightNursery.Tests.Forms;

/// <summary>A heartbeat helper that only notes whether probing runs.</summary>
internal sealed class RecordingHeartbeatHelper : HeartbeatHelperBase
{
    /// <summary>
    /// Counts every start call, even while already running, and stopping does not reset it.
    /// </summary>
    public int Starts { get; private set; }

    public bool Running { get; private set; }

    public override void SetHeartbeatTime(float time)
    {
    }

    public override void StartHeartbeat() => (Starts, Running) = (Starts + 1, true);

    public override void StopHeartbeat() => Running = false;

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
    }

    public override void Shutdown() => Running = false;
}
