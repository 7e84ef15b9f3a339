using TarvoloPCC.Strategy;

namespace TarvoloGame;

/// <summary>The payload in use and the test-device check the login makes with the host's device id.</summary>
public sealed partial class SwitchComponent
{
    private SwitchDataTV? _switchData;

    public SwitchDataTV? SwitchData => _switchData;

    public string DeviceId { get; set; } = string.Empty;

    public bool IsTestDevice { get; private set; }

    /// <summary>The test devices the payload names, comma-separated in its <c>did</c>.</summary>
    public string[]? DeviceIdses => _switchData?.did is { Length: > 0 } did ? did.Split(',') : null;

    public void SetSwitchData(SwitchDataTV? switchData) => _switchData = switchData;

    /// <summary>Records whether this device is one of the payload's test devices, when the build uses them.</summary>
    public void CheckTestDevice(string deviceId)
    {
        if (GameEntry.BuiltinData.BuildInfo?.IsUseTestDev != true || DeviceIdses is not { } list)
        {
            return;
        }

        DeviceId = deviceId;
        IsTestDevice = Array.IndexOf(list, deviceId) >= 0;
    }
}
