using TarvoloPCC;

namespace NightNursery.Tests.Ads.Support;

/// <summary>One request the strategies made of the platform, with the game time it was made at.</summary>
internal sealed record AdCall(
    double Time,
    string Kind,
    StrategyType Strategy = StrategyType.NONE,
    StrategyAdType AdType = StrategyAdType.NONE,
    StrategySubAdType SubType = StrategySubAdType.NONE,
    bool Clickable = false,
    bool IsLimit = false,
    bool Force = false,
    string? RewardItem = null);
