namespace DesktopHost.Android;

/// <summary>
/// How the host stand-in answers, so every branch of the game's start-up and every fall-back of the
/// bridge can be shown: delays, failures, verdicts and the methods it pretends not to have.
/// </summary>
public sealed record HostSettings
{
    /// <summary>The object the answers are addressed to: the game's framework root.</summary>
    public string ReceiverObject { get; init; } = "Framework";

    /// <summary>Seconds between a request and a message that answers it without the player; null: a short pause in the window, none headless.</summary>
    public double? AnswerDelay { get; init; }

    /// <summary>Per answer message ("OnLogin", "OnCheckVpnFinish", ...), seconds that replace <see cref="AnswerDelay"/>.</summary>
    public IReadOnlyDictionary<string, double> Delays { get; init; } = new Dictionary<string, double>();

    public bool LoginSucceeds { get; init; } = true;

    /// <summary>Whether a payment goes through when the player confirms it (headless: always confirmed).</summary>
    public bool PaySucceeds { get; init; } = true;

    /// <summary>No ad can be filled: rewarded videos fail at once and nothing is drawn.</summary>
    public bool AdsFailToLoad { get; init; }

    /// <summary>Rewarded videos play but end unrewarded, as when the viewer closes one early.</summary>
    public bool RewardedVideosFail { get; init; }

    /// <summary>The network check's verdict: true when the device uses a VPN.</summary>
    public bool UsesVpn { get; init; }

    public bool InitAdSdkAtFirst { get; init; }

    /// <summary>False: the host handles quitting itself, and the game asks it to.</summary>
    public bool AllowSelfQuit { get; init; } = true;

    public bool NetworkAvailable { get; init; } = true;

    public bool MoreGamesAllowed { get; init; } = true;

    /// <summary>Null answers the game build's own id.</summary>
    public string? GameId { get; init; }

    /// <summary>Null answers the game build's own version.</summary>
    public string? GameVersion { get; init; }

    /// <summary>Null answers the machine's identifier.</summary>
    public string? DeviceId { get; init; }

    /// <summary>Host methods to behave as absent: a call raises as it does on a host without them.</summary>
    public IReadOnlyList<string> MissingMethods { get; init; } = [];

    /// <summary>Host methods that exist but fail inside the host.</summary>
    public IReadOnlyList<string> FailingMethods { get; init; } = [];

    /// <summary>After a native ad closes, ask the game for a rewarded video, as some hosts do.</summary>
    public bool RepopAfterNativeClose { get; init; }

    /// <summary>Seconds of a rewarded video before it can be claimed.</summary>
    public double RewardSeconds { get; init; } = 5;

    /// <summary>Seconds a splash ad stays before it ends by itself.</summary>
    public double SplashSeconds { get; init; } = 3;

    /// <summary>Seconds a toast stays.</summary>
    public double ToastSeconds { get; init; } = 2;

    /// <summary>Answer at once, as if every ad was watched to the end: what a run without a window needs.</summary>
    public bool Instant { get; init; }

    public double DelayOf(string message) =>
        Delays.TryGetValue(message, out var seconds) ? seconds : AnswerDelay ?? (Instant ? 0 : 0.3);
}
