using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// What the game asks of the machine: quitting, opening a web address, the data folder, whether it
/// runs in the editor, the platform, a stable device id and the bridge to the host application.
/// </summary>
public sealed class PlatformServices
{
    private readonly string? _dataFolder;
    private readonly string? _deviceIdOverride;
    private readonly Lazy<string?> _deviceId;

    internal PlatformServices(string? dataFolder, bool isEditor, RuntimePlatform? platform, string? deviceId, IAddressOpener opener)
    {
        _dataFolder = dataFolder;
        IsEditor = isEditor;
        Platform = platform ?? Detect(isEditor);
        _deviceIdOverride = deviceId;
        AddressOpener = opener;
        _deviceId = new Lazy<string?>(() => _deviceIdOverride ?? DeviceIdentity.Compute(_dataFolder));
    }

    /// <summary>Raised once, when the game first asks to end.</summary>
    public event Action? QuitRequested;

    public bool IsQuitRequested { get; private set; }

    /// <summary>Fullscreen (true) or windowed (false) asked for by the game; the window takes it up at its next frame and clears it.</summary>
    public bool? FullscreenRequest { get; set; }

    public bool IsEditor { get; }

    public RuntimePlatform Platform { get; }

    public IAddressOpener AddressOpener { get; }

    public HostBridge Host { get; } = new();

    /// <summary>How the device reaches the internet. A desktop is taken to be on a local network; a host may say otherwise.</summary>
    public NetworkReachability InternetReachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>The persistent data folder; an error for a runtime made without one.</summary>
    public string DataFolder => _dataFolder
        ?? throw new InvalidOperationException("This engine runtime has no data folder; give one in EngineOptions.DataFolder.");

    public bool HasDataFolder => _dataFolder is not null;

    /// <summary>Stable on one machine; null when the machine gives no identity and none can be kept.</summary>
    public string? DeviceId => _deviceId.Value;

    /// <summary>The default data folder of this user: the local application data folder, under "NightNursery".</summary>
    public static string UserDataFolder =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "NightNursery");

    /// <summary>Asks the application to end after the current frame; the loop that runs the engine honours it.</summary>
    public void Quit()
    {
        if (IsQuitRequested)
        {
            return;
        }

        IsQuitRequested = true;
        Log.Info("Quit requested.");
        QuitRequested?.Invoke();
    }

    /// <summary>Opens an http or https address in the browser; anything else is refused with a warning. Returns whether it was handed on.</summary>
    public bool OpenAddress(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) || uri.Host.Length == 0)
        {
            Log.Warning($"Refused to open '{address}': only http and https addresses are opened.");
            return false;
        }

        try
        {
            AddressOpener.Open(uri);
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"Could not open {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    private static RuntimePlatform Detect(bool isEditor)
    {
        if (OperatingSystem.IsWindows())
        {
            return isEditor ? RuntimePlatform.WindowsEditor : RuntimePlatform.WindowsPlayer;
        }

        if (OperatingSystem.IsMacOS())
        {
            return isEditor ? RuntimePlatform.MacEditor : RuntimePlatform.MacPlayer;
        }

        return isEditor ? RuntimePlatform.LinuxEditor : RuntimePlatform.LinuxPlayer;
    }
}
