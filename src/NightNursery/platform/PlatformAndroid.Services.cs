using Engine.Platform;

namespace TarvoloGame;

/// <summary>Login, the start-up questions and the host's services.</summary>
public sealed partial class PlatformAndroid
{
    /// <summary>
    /// The host learns the switch verdict and the server's view of the device. A host that cannot
    /// take the login lets the game go on as logged in, since nothing else would end the wait.
    /// </summary>
    public override void Login(object? userData)
    {
        var switchComponent = GameEntry.Switch;
        var payload = new GameV2InfoNative
        {
            isAb = switchComponent.SwitchEnable,
            did = switchComponent.SwitchData?.did,
            ipi = switchComponent.SwitchData?.ipi,
        };
        if (!Call("login", payload.ToJson()))
        {
            Receiver.OnLogin("True");
        }

        var deviceId = IsEditor ? GameSystemBase.DeviceId : Call<string>("getDeviceIdString") ?? string.Empty;
        switchComponent.CheckTestDevice(deviceId);
    }

    public override bool InitAdSdkAtFirst() => IsEditor || Call<bool>("initAdSdkAtFirst");

    public override string GetGameVersion() =>
        (IsEditor ? GameEntry.BuiltinData.BuildInfo?.GameVersion : Call<string>("getGameVersion")) ?? string.Empty;

    public override string GetGameId() =>
        (IsEditor ? GameEntry.BuiltinData.BuildInfo?.GameId : Call<string>("getGameId")) ?? string.Empty;

    /// <summary>The verdict comes as a message; a host that cannot check reports no VPN at once.</summary>
    public override bool CheckIvn()
    {
        if (!Call("checkIvn"))
        {
            Receiver.OnCheckVpnFinish("False");
        }

        return false;
    }

    public override bool IsNetworkAvailable() => Call<bool>("isNetworkAvailable");

    public override bool MoreWonderfulAllowed() => Call<bool>("moreWonderfulAllowed");

    public override bool Replenishment() => Call("replenishment");

    public override bool ContactCustomerService() => Call("callService");

    public override bool MoreWonderful() => Call("moreGame");

    /// <summary>A host that cannot show the page gets the game's own privacy form, except at first start, where the consent form is already up.</summary>
    public override bool ShowPrivacyPolicy(string showType, bool isFirst)
    {
        var shown = Call("showPrivacy", showType, isFirst);
        if (!shown && !isFirst)
        {
            PlatformForms.OpenPrivacyForm();
        }

        return shown;
    }

    public override bool ShowToast(string message, float duration) => Call("showToast", message);

    /// <summary>The host puts the id on the clipboard itself; the game gets nothing back.</summary>
    public override string CopyDeviceId()
    {
        Call("copyDeviceId");
        return string.Empty;
    }

    public override bool Pay(int money, string payId, string name, string desc) => Call("pay", money, payId, name, desc);

    public override bool Quit()
    {
        if (AllowSelfQuit)
        {
            App.Quit();
            return true;
        }

        return Call("quit");
    }
}
