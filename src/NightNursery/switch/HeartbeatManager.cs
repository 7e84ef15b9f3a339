using Engine.Core;
using Framework.Core;

namespace TarvoloGame;

/// <summary>The heartbeat module: every call goes to the helper, and does nothing without one.</summary>
public sealed class HeartbeatManager : FrameworkModule, IHeartbeatManager
{
    private IHeartBeatHelper? _helper;

    public override FrameStage? Stage => FrameStage.FrameworkHeartbeat;

    public void SetHeartbeatHelper(IHeartBeatHelper? helper)
    {
        if (helper is not null)
        {
            _helper = helper;
        }
    }

    public void SetHeartbeatTime(float time) => _helper?.SetHeartbeatTime(time);

    public void StartHeartbeat() => _helper?.StartHeartbeat();

    public void StopHeartbeat() => _helper?.StopHeartbeat();

    public override void Update(float elapseSeconds, float realElapseSeconds) => _helper?.OnUpdate(elapseSeconds, realElapseSeconds);

    public override void Shutdown()
    {
        _helper?.Shutdown();
        _helper = null;
    }
}
