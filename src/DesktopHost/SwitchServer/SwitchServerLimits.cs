namespace DesktopHost.SwitchServer;

/// <summary>
/// The stand-in answers a handful of short GET requests; anything much longer is not the game, so
/// it is refused before any work is done on it.
/// </summary>
public static class SwitchServerLimits
{
    public const int MaxRequestLineBytes = 2048;

    public const int MaxHeaderBytes = 8 * 1024;

    public const long MaxBodyBytes = 1024;

    /// <summary>Path and query together, in characters.</summary>
    public const int MaxTargetLength = 512;
}
