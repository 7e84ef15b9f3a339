namespace TarvoloGame;

public interface IHeartbeatManager
{
    /// <summary>An absent helper is ignored, keeping the one there is.</summary>
    void SetHeartbeatHelper(IHeartBeatHelper? helper);

    void SetHeartbeatTime(float time);

    void StartHeartbeat();

    void StopHeartbeat();
}
