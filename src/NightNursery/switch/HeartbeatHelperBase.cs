using Engine.Core;

namespace TarvoloGame;

/// <summary>The scene component a heartbeat helper is; the component creates it by type name.</summary>
public abstract class HeartbeatHelperBase : Behaviour, IHeartBeatHelper
{
    public abstract void SetHeartbeatTime(float time);

    public abstract void StartHeartbeat();

    public abstract void StopHeartbeat();

    public abstract void OnUpdate(float elapseSeconds, float realElapseSeconds);

    public abstract void Shutdown();
}
