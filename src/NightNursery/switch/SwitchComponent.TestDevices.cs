namespace TarvoloGame;

public sealed partial class SwitchComponent
{
    private bool m_IsUseTestDev;
    private bool _isTestDevice;
    private string m_DeviceId = string.Empty;
    private string[]? m_DeviceIds;

    public string DeviceId
    {
        get => m_DeviceId;
        set => m_DeviceId = value ?? string.Empty;
    }

    public bool IsTestDevice => _isTestDevice;

    /// <summary>The test devices of the document in use; null until one has been applied.</summary>
    public string[]? DeviceIdses => m_DeviceIds;

    public void SetDeviceIds(string[]? deviceIds) => m_DeviceIds = deviceIds ?? [];

    /// <summary>Whether the list is honoured; taken from the build at <see cref="Init"/> (tests set it directly).</summary>
    internal void UseTestDevices(bool use) => m_IsUseTestDev = use;

    /// <summary>Records whether this device is one of the document's test devices, when the build honours them.</summary>
    public void CheckTestDevice(string deviceId)
    {
        if (!m_IsUseTestDev || m_DeviceIds is null)
        {
            return;
        }

        m_DeviceId = deviceId ?? string.Empty;
        _isTestDevice = Array.IndexOf(m_DeviceIds, m_DeviceId) >= 0;
    }
}
