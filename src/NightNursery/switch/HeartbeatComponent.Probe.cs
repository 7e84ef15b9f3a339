using System.Globalization;
using Engine.Diagnostics;
using Framework.Events;
using Framework.Resources;
using Framework.UI;
using Framework.WebRequests;

namespace TarvoloGame;

public sealed partial class HeartbeatComponent
{
    private bool _isSecond;
    private int? _networkTipsFormId = -1;

    /// <summary>
    /// Opens a form by id and gives its serial id, or null when it does not open; the tips form is
    /// opened through it. By default from the "UIForm" table with a resource load.
    /// </summary>
    public Func<UIFormId, int?> FormOpener { get; set; } = id => GameEntry.UI.OpenUIForm(id, AssetLoadType.Resources);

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

        _networkTipsFormId = FormOpener(UIFormId.NetworkTipsForm) ?? -1;
    }

    // A tips form that never opened cannot report back: forgetting it lets the next lost server open one.
    private void OnOpenUIFormFailure(object? sender, GameEventArgs e)
    {
        if (e is OpenUIFormFailureEventArgs failure && failure.SerialId == _networkTipsFormId)
        {
            Log.Warning($"Heartbeat: the network tips form did not open: {failure.ErrorMessage}");
            RestFormID();
        }
    }
}
