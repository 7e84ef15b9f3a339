namespace TarvoloGame;

/// <summary>Fetches the switch document and decides whether the user gets the full ad treatment.</summary>
public interface ISwitchHelper
{
    bool SwitchEnable { get; }

    /// <param name="userData">The host's VPN verdict as a boxed bool on Android; absent elsewhere.</param>
    bool Init(BuildInfo buildInfo, object? userData);
}
