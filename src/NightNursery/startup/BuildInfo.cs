namespace TarvoloGame;

/// <summary>Everything that differs from one build of the game to the next; read once at launch.</summary>
public sealed class BuildInfo
{
    public string? GameVersion { get; set; }

    public string? GameId { get; set; }

    public string? FirstGameSceneName { get; set; }

    public int Age { get; set; }

    public string? DevCompany { get; set; }

    public string? CopyrightOwner { get; set; }

    public string? RegisterCode { get; set; }

    public bool UiFadeEnable { get; set; }

    public bool PauseGameOnStrategyTimer { get; set; }

    public int StrategyNoAdsTime { get; set; }

    public double HealthTime { get; set; }

    public bool UseCustomHealthBg { get; set; }

    public string? CustomHealthBgName { get; set; }

    public bool UseHeartbeat { get; set; }

    public double AdCdFluctuationTime { get; set; }

    public int HeartbeatCdTime { get; set; }

    public bool TestMode { get; set; }

    public bool SimAd { get; set; }

    public bool UseRemoteServer { get; set; }

    public string? SwUrl { get; set; }

    public string? SwUrlTestLocal { get; set; }

    public bool IsBaseGame { get; set; }

    public bool IsUseTestDev { get; set; }

    public int InternalGameVersion { get; set; }

    public string? CheckVersionUrl { get; set; }

    public string? WindowsAppUrl { get; set; }

    public string? MacOSAppUrl { get; set; }

    public string? IOSAppUrl { get; set; }

    public string? AndroidAppUrl { get; set; }

    /// <summary>
    /// Seconds the start-up waits for the host's network check, login and splash ad before it goes on
    /// without the answer; 0 (the default) waits as long as the host takes.
    /// </summary>
    public double HostWaitTimeout { get; set; }
}
