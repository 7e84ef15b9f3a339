using Framework.Core;
using Framework.Helpers;
using Framework.UI;
using Framework.WebRequests;

namespace TarvoloGame;

/// <summary>
/// Probes the maker's server periodically for switch-enabled users. Two failed probes in a row stop
/// the probing and open the network tips form; while it is open each outcome is reported to it.
/// </summary>
public sealed partial class HeartbeatComponent : FrameworkComponent
{
    public const string DefaultHelperTypeName = "TarvoloGame.DefaultHeartbeatHelper";
    public const string HelperObjectName = "Heartbeat Helper";
    public const string HeartbeatCommand = "custom/infoEn?info=";

    private readonly string _heartbeatCmd = HeartbeatCommand;
    private string _helperTypeName = DefaultHelperTypeName;
    private HeartbeatHelperBase? _heartbeatHelper;
    private IHeartbeatManager? _manager;

    public string HelperTypeName
    {
        get => _helperTypeName;
        set => _helperTypeName = value;
    }

    /// <summary>A helper placed in the scene instead of one made from the type name.</summary>
    public HeartbeatHelperBase? HeartbeatHelper
    {
        get => _heartbeatHelper;
        set => _heartbeatHelper = value;
    }

    public void InitHeartbeatSetting(float heartbeatCdTime) => SetHeartbeatTime(heartbeatCdTime);

    public void SetHeartbeatTime(float time) => _manager?.SetHeartbeatTime(time);

    public void StartHeartbeat() => _manager?.StartHeartbeat();

    public void StopHeartbeat() => _manager?.StopHeartbeat();

    protected override void OnCreate()
    {
        _manager = Host.Module(() => new HeartbeatManager());
        _heartbeatHelper = Helper.CreateHelper(_helperTypeName, _heartbeatHelper, Transform, HelperObjectName);
        _manager.SetHeartbeatHelper(_heartbeatHelper);
    }

    protected override void OnStart()
    {
        GameEntry.Event.Subscribe(WebRequestSuccessEventArgs.EventId, OnWebRequestSuccess);
        GameEntry.Event.Subscribe(WebRequestFailureEventArgs.EventId, OnWebRequestFailure);
        GameEntry.Event.Subscribe(OpenUIFormFailureEventArgs.EventId, OnOpenUIFormFailure);
    }
}
