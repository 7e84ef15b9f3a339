using Engine.Diagnostics;
using Framework.Events;
using TarvoloPCC;

namespace TarvoloGame;

/// <summary>
/// The Android host's system side. The host handles contact, privacy, more games, toasts, copying the
/// id, quitting and app switches itself; what stays here is the rewarded video the host asks the
/// game to show.
/// </summary>
public sealed class AndroidSystem : GameSystemBase
{
    /// <summary>Entries of one clickable schedule, as the strategies build theirs.</summary>
    private const int ScheduleLength = 20;

    /// <summary>The reward label of a video the host asked for; no reward hangs on it.</summary>
    private const string HostRequestedRewardItem = "empty";

    public AndroidSystem(PlatformAndroid owner)
    {
        Owner = owner;
    }

    public PlatformAndroid Owner { get; }

    public override void Init()
    {
        GameEntry.Event.Subscribe(GameStrategyDataLoadedEvent.EventId, OnGameStrategyDataLoaded);
        GameEntry.Event.Subscribe(ShowRespRewardAdEvent.EventId, OnShowRespRewardAd);
    }

    private void OnGameStrategyDataLoaded(object? sender, GameEventArgs e) => BuildClickableSchedule();

    private void OnShowRespRewardAd(object? sender, GameEventArgs e)
    {
        if (RewardAdIndex >= RewardAdClickableSequence.Length)
        {
            BuildClickableSchedule();
        }

        var clickable = RewardAdIndex < RewardAdClickableSequence.Length && RewardAdClickableSequence[RewardAdIndex];
        RewardAdIndex++;
        GameEntry.Ad.ShowRewardedVideoAd(HostRequestedRewardItem, StrategyType.NATIVE_REPOP, clickable);
    }

    /// <summary>
    /// Clickable in the configured share of the timer strategy's rewarded videos, and never for a
    /// user the switch keeps from ads. A share outside 0..100 is clamped: the schedule refuses
    /// negative weights.
    /// </summary>
    private void BuildClickableSchedule()
    {
        var ctr = GameEntry.Ad.StrategyTimer?.cfg.REWARD?.ctr ?? 0;
        if (ctr is < 0 or > 100)
        {
            Log.Warning($"REWARD.ctr {ctr} is outside 0..100; clamped.");
            ctr = Math.Clamp(ctr, 0, 100);
        }

        RewardAdClickableSequence = RandomUtility.GenerateWeightedShuffledSequence([Owner.SwitchEnable, false], [ctr, 100 - ctr], ScheduleLength);
        RewardAdIndex = 0;
    }
}
