namespace TarvoloGame;

/// <summary>Owns the repeating probe of the heartbeat.</summary>
public interface IHeartBeatHelper
{
    void SetHeartbeatTime(float time);

    void StartHeartbeat();

    void StopHeartbeat();

    void OnUpdate(float elapseSeconds, float realElapseSeconds);

    void Shutdown();
}
