using Engine.Core;
using DesktopHost.Android.Overlay;

namespace DesktopHost.Android;

/// <summary>Puts the host stand-in behind a runtime's host bridge, with overlays in a window or instant answers without one.</summary>
public static class AndroidHost
{
    public static AndroidHostStandIn Install(EngineRuntime runtime, HostSettings settings, HostLog log, bool windowed, string buildGameId = "", string buildGameVersion = "")
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(log);
        // Without a window nobody could close an ad, so every answer comes at once.
        settings = windowed ? settings : settings with { Instant = true };
        IHostPresenter presenter = windowed && !settings.Instant ? new OverlayPresenter(runtime, settings) : new InstantPresenter();
        var host = new AndroidHostStandIn(runtime, settings, presenter, log, buildGameId, buildGameVersion);
        runtime.AddSubsystem(host.Messenger);
        runtime.Platform.Host.CurrentActivity = host;
        return host;
    }
}
