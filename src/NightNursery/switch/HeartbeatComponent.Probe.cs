using System.Globalization;
using Framework.Events;
using Framework.WebRequests;

namespace TarvoloGame;

public sealed partial class HeartbeatComponent
{
    private bool _isSecond;
    private int? _networkTipsFormId = -1;

    /// <summary>
    /// Opens a form by id and gives its serial id, or null when it does not open; the tips form is
    /// opened through it. Until it is set, a lost server is only logged.
    /// </summary>
    public Func<UIFormId, int?>? FormOpener { get; set; }

    /// <summary>Probes once, if the user has the switch on.</summary>
    public void SendHeartbeat() => Send(isSecond: false);

    /// <summary>The immediate retry after a failed probe.</summary>
    public void HeartbeatVerify() => Send(isSecond: true);

    public bool IsTipsShow() => _networkTipsFormId is >= 0;

    public void RestFormID() => _networkTipsFormId = -1;

    public void SendHeartbeatValidEvent(bool valid) => GameEntry.Event.Fire(this, HeartbeatValidEventArgs.Create(valid));

    private void Send(bool isSecond)
    {
        if (!GameEntry.Switch.SwitchEnable)
        {
            return;
        }

        _isSecond = isSecond;
        var buildInfo = GameEntry.BuiltinData.BuildInfo;
        var url = string.Format(CultureInfo.InvariantCulture, "{0}{1}{2}", buildInfo?.SwUrl, _heartbeatCmd, 0);
        GameEntry.WebRequest.SendWebRequest(url, this);
    }

    private void OnWebRequestSuccess(object? sender, GameEventArgs e)
    {
        if (e is not WebRequestSuccessEventArgs success || success.UserData != this || !IsTipsShow())
        {
            return;
        }

        SendHeartbeatValidEvent(true);
        RestFormID();
    }

    private void OnWebRequestFailure(object? sender, GameEventArgs e)
    {
        if (e is not WebRequestFailureEventArgs failure || failure.UserData != this)
        {
            return;
        }

        if (!_isSecond)
        {
            HeartbeatVerify();
            return;
        }

        StopHeartbeat();
        if (IsTipsShow())
        {
            SendHeartbeatValidEvent(false);
            return;
        }

        if (FormOpener is null)
        {
            Engine.Diagnostics.Log.Warning("心跳失败: 无法打开网络提示界面");
            return;
        }

        _networkTipsFormId = FormOpener(UIFormId.NetworkTipsForm) ?? -1;
    }
}
