/*
 * Starts up to six state machines for the ad strategies and passes the game's own ad requests to
 * two of them. StartStrategies subscribes to the events, loads the stored ad-free state and then
 * calls TryStart once per machine, which gives null for a machine that is not wanted or whose
 * schedules fail. ShowGameNormalInsAd and ShowStrategySwitchAd therefore accept a missing machine,
 * and they act when theirs is in its free state. SwitchEnable and the strategy items must be
 * settled first, because they decide which machines are created.
 */
using Engine.Diagnostics;
using Framework.StateMachines;
using TarvoloPCC;

namespace TarvoloGame;

/// <summary>Creating the strategy machines and the game's entry points into them.</summary>
public sealed partial class AdComponent
{
    /// <summary>
    /// Each machine needs a name of its own: they share the owner type AdComponent, and TryStart
    /// destroys a failed one by type and name.
    /// </summary>
    public const string StrategyNormalInsAdFsmName = "StrategyNormalInsAdFsm";
    public const string StrategyTimerFsmName = "StrategyTimerFsm";
    public const string StrategySwitchFsmName = "StrategySwitchFsm";
    public const string StrategyBannerFsmName = "StrategyBannerFsm";
    public const string StrategyNativeIconFsmName = "StrategyNativeIconFsm";
    public const string StrategyNoAdsFsmName = "StrategyNoAdsFsm";

    private bool m_StrategiesStarted;

    /// <summary>
    /// Creates and starts the machines the user's classification and the strategy items call for.
    /// The strategy items must be in place: creating a machine builds its schedules from them. A
    /// strategy whose schedules cannot be built is left out (and says why) while the others run.
    /// </summary>
    public void StartStrategies()
    {
        if (m_StrategiesStarted)
        {
            Log.Warning("StartStrategies: the strategies are already running");
            return;
        }

        // Set before the work begins, so a nested call during start-up is refused too and the
        // events are not subscribed twice.
        m_StrategiesStarted = true;
        // Both handlers are in place before a machine runs, so a video or form requested by a
        // starting state is already covered.
        GameEntry.Event.Subscribe(RewardedVideoAdEventArgs.EventId, OnRewardedVideoAdFinished);
        GameEntry.Event.Subscribe(Framework.UI.OpenUIFormFailureEventArgs.EventId, OnOpenUIFormFailure);
        // Must come before the machines, so that a state which looks at the ad-free data while
        // starting finds the stored values and not the defaults.
        LoadNoAdsData();
        // Read once, so the TIMER, ICON and NO_ADS decisions below rest on the same value.
        var switchEnable = SwitchEnable;
        // Wanted unconditionally, so the reason text is never logged for this machine.
        m_StrategyNormalInsAdFsm = TryStart<StrategyNormalInsAdFreeState>(
            StrategyNormalInsAdFsmName, true, "always", new StrategyNormalInsAdFreeState(), new StrategyNormalInsAdShowState());
        // The type argument names the state to start in, and the order of the list does not matter
        // for that: this machine starts idle although the idle state is listed last.
        m_StrategyTimerFsm = TryStart<StrategyTimerIdleState>(
            StrategyTimerFsmName,
            switchEnable && (StrategyTimer?.enable ?? false),
            StrategyTimer is null ? "there is no TIMER item" : "TIMER is off or the user is a white user",
            new StrategyTimerTimingState(),
            new StrategyTimerShowState(),
            new StrategyTimerShowingState(),
            new StrategyTimerIdleState());
        // SwitchEnable plays no part here, unlike for TIMER. ShowStrategySwitchAd checks it at
        // each request, where useWhiteInterval can let the request through without it.
        m_StrategySwitchFsm = TryStart<StrategySwitchFreeState>(
            StrategySwitchFsmName,
            StrategySwitch?.enable ?? false,
            StrategySwitch is null ? "there is no SWITCH item" : "SWITCH is off",
            new StrategySwitchFreeState(),
            new StrategySwitchShowState(),
            new StrategySwitchCdState());
        // Depends on the item alone, so this machine can run even when SwitchEnable is false.
        m_StrategyBannerFsm = TryStart<StrategyBannerIdleState>(
            StrategyBannerFsmName,
            StrategyBanner?.enable ?? false,
            StrategyBanner is null ? "there is no BANNER item" : "BANNER is off",
            new StrategyBannerTimingState(),
            new StrategyBannerShowState(),
            new StrategyBannerShowingState(),
            new StrategyBannerIdleState(),
            new StrategyBannerFreeState());
        m_StrategyIconFsm = TryStart<StrategyNativeIconIdleState>(
            StrategyNativeIconFsmName,
            switchEnable && (StrategyIcon?.enable ?? false),
            StrategyIcon is null ? "there is no ICON item" : "ICON is off or the user is a white user",
            new StrategyNativeIconTimingState(),
            new StrategyNativeIconShowState(),
            new StrategyNativeIconIdleState());
        m_StrategyNoAdsFsm = TryStart<StrategyNoAdsInactiveState>(
            StrategyNoAdsFsmName,
            switchEnable && (StrategyNoAds?.enable ?? false),
            StrategyNoAds is null ? "there is no NO_ADS item" : "NO_ADS is off or the user is a white user",
            new StrategyNoAdsInactiveState(),
            new StrategyNoAdsTipsState(),
            new StrategyNoAdsHalfActiveState(),
            new StrategyNoAdsFullActiveState());
        // Checks SwitchEnable itself, so no condition is needed here.
        StartAutoChekDeskTopIcon();
    }

    /// <summary>
    /// From then on a finished no-ads video no longer raises the count. The subscription for forms
    /// that fail to open stays.
    /// </summary>
    public void UnsubscribeRewardedVideoAdFinishedEvent() =>
        GameEntry.Event.Unsubscribe(RewardedVideoAdEventArgs.EventId, OnRewardedVideoAdFinished);

    /// <summary>One interstitial when the game asks for it; a request while one is being made is dropped.</summary>
    public void ShowGameNormalInsAd()
    {
        // Full is the state that stops the request; in Half it still goes through.
        if (IsNoAdsState(NoAdsStateTv.Full))
        {
            return;
        }

        // The pattern also fails on null, so a machine that was not created is handled like a busy
        // one.
        if (m_StrategyNormalInsAdFsm?.CurrentState is StrategyNormalInsAdFreeState free)
        {
            free.ChangeToShowState();
        }
    }

    /// <summary>A switch point; inside the cool-down it shows nothing and nothing is queued.</summary>
    public void ShowStrategySwitchAd()
    {
        // With SwitchEnable false, the request passes this check only if useWhiteInterval and
        // enable are both true and the state is not Full. With SwitchEnable true, useWhiteInterval
        // has no effect.
        if (StrategySwitch is not { } strategy || (!SwitchEnable && !strategy.useWhiteInterval) || !strategy.enable
            || IsNoAdsState(NoAdsStateTv.Full))
        {
            return;
        }

        if (m_StrategySwitchFsm?.CurrentState is StrategySwitchFreeState free)
        {
            free.ChangeToShowState();
        }
    }

    /// <summary>
    /// Creates the machine and starts it in TFirst, which should be among the given states. Null
    /// means not wanted or not schedulable, and the log says which. Exceptions other than
    /// StrategyScheduleException reach the caller and end StartStrategies early.
    /// </summary>
    private IFsm<AdComponent>? TryStart<TFirst>(string name, bool wanted, string reasonWhenNot, params AdStrategyState[] states)
        where TFirst : AdStrategyState
    {
        if (!wanted)
        {
            Log.Info($"{name} is not created: {reasonWhenNot}");
            return null;
        }

        var machines = GameEntry.Fsm;
        try
        {
            var fsm = machines.CreateFsm<AdComponent>(name, this, states);
            fsm.Start<TFirst>();
            return fsm;
        }
        catch (StrategyScheduleException e)
        {
            LogStrategyNotStarted(name, e.Message);
            // The exception can come from Start, after the machine was created, so it is removed
            // by name; the local fsm is out of scope here.
            machines.DestroyFsm<AdComponent>(name);
            return null;
        }
    }
}
