using TarvoloPCC;

namespace TarvoloGame;

/// <summary>
/// The simulation's player: a menu, then a level with a switch point at its start and end and the
/// gaming flag on in between, then the result screen asking for an interstitial; every few levels a
/// rewarded video to revive; the no-ads offer answered as the player file says. It acts on game
/// time, so a timer ad that pauses the game holds it too.
/// </summary>
internal sealed class SimulatedPlayer(AdComponent ad, SimulationPlatform platform, SimulationClock clock, SimulationPlayer script)
{
    private bool _inLevel;
    private double _phaseEnd = script.MenuSeconds;
    private int _levels;
    private bool _reviveDue;
    private double _pauseEnd = double.NegativeInfinity;
    private StrategyNoAdsTipsState? _offer;
    private int _offerVideosLeft;
    private NoAdsStateTv _noAdsState = ad.NoAdsState;

    /// <summary>True while a timer ad holds the game paused.</summary>
    public bool GamePaused => clock.Real < _pauseEnd;

    public void Act()
    {
        platform.FinishDueVideos();
        if (clock.Game >= _phaseEnd)
        {
            if (_inLevel)
            {
                EndLevel();
            }
            else
            {
                StartLevel();
            }
        }

        if (_inLevel && _reviveDue && clock.Game >= _phaseEnd - (script.LevelSeconds / 2))
        {
            _reviveDue = false;
            ad.ShowRewardedVideoAd(() => Note("reward_watched", StrategySimulation.ReviveLabel), () => { }, StrategyType.NONE, true);
        }

        AnswerOffer();
    }

    /// <summary>Notes changes the update made that the player sees.</summary>
    public void AfterUpdate()
    {
        if (ad.NoAdsState != _noAdsState)
        {
            _noAdsState = ad.NoAdsState;
            Note("no_ads_state", _noAdsState.ToString());
        }
    }

    /// <summary>A timer ad pauses the game for the time it stays on screen, as the host's ad does.</summary>
    public void OnShown(StrategyType strategy)
    {
        if (strategy == StrategyType.TIMER && script.AdSeconds > 0)
        {
            _pauseEnd = clock.Real + script.AdSeconds;
        }
    }

    private void StartLevel()
    {
        _inLevel = true;
        _levels++;
        _reviveDue = script.RewardEveryLevels > 0 && _levels % script.RewardEveryLevels == 0;
        _phaseEnd = clock.Game + script.LevelSeconds;
        Note("level_start", null);
        ad.SetIsGaming(true);
        SwitchPoint();
    }

    private void EndLevel()
    {
        _inLevel = false;
        _phaseEnd = clock.Game + script.MenuSeconds;
        Note("level_end", null);
        ad.SetIsGaming(false);
        SwitchPoint();
        Note("normal_request", null);
        platform.Caller = AdComponent.StrategyNormalInsAdFsmName;
        ad.ShowGameNormalInsAd();
        platform.Caller = null;
    }

    private void SwitchPoint()
    {
        Note("switch_point", null);
        platform.Caller = AdComponent.StrategySwitchFsmName;
        ad.ShowStrategySwitchAd();
        platform.Caller = null;
    }

    /// <summary>The offer as the form would take it: noted, then answered from the next update on.</summary>
    public bool TakeOffer(StrategyNoAdsTipsState? tips)
    {
        if (tips is null || _offer is not null)
        {
            return true;
        }

        _offer = tips;
        Note("no_ads_offer", null);
        _offerVideosLeft = script.AcceptNoAds ? Math.Max(ad.StrategyNoAds?.cfg.FULL ?? 0, 0) : 0;
        return true;
    }

    /// <summary>Watches the offer's videos one after the other, then closes the offer.</summary>
    private void AnswerOffer()
    {
        if (_offer is null || platform.VideosPending)
        {
            return;
        }

        if (ad.NoAdsFsm?.CurrentState != _offer)
        {
            _offer = null;
            return;
        }

        if (_offerVideosLeft > 0 && ad.NoAdsAdCount < (ad.StrategyNoAds?.cfg.FULL ?? 0))
        {
            _offerVideosLeft--;
            ad.ShowNoAdsRewardVideoAd();
            return;
        }

        var offer = _offer;
        _offer = null;
        offer.OnNoAdsTipsFormClosed();
    }

    private void Note(string name, string? value) =>
        platform.Timeline.Add(new TimelineEntry { Time = clock.Game, Real = clock.Real, Event = name, Value = value });
}
