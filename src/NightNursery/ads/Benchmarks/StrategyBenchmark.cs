using System.Diagnostics;
using TarvoloPCC;
using TarvoloPCC.Strategy;

namespace TarvoloGame;

/// <summary>
/// Runs every strategy machine of a B user with the built-in strategy items for simulated hours at
/// 60 updates a second, against a platform that only counts, while a scripted player plays
/// two-minute levels (90 seconds in play), passes a switch point and asks for an interstitial at
/// each level's end, watches a rewarded video every five minutes and answers every no-ads offer
/// with one video. Three hours warm up (long enough for the runtime to finish compiling the hot
/// paths, as in a session that has been running a while); the median of the next five is reported.
/// </summary>
public static class StrategyBenchmark
{
    public const string Name = "strategies";
    public const int UpdatesPerSecond = StrategyRig.UpdatesPerSecond;
    public const int UpdatesPerHour = 3600 * UpdatesPerSecond;
    private const float Step = StrategyRig.Step;
    private const int LevelUpdates = 120 * UpdatesPerSecond;
    private const int PlayUpdates = 90 * UpdatesPerSecond;
    private const int VideoUpdates = 300 * UpdatesPerSecond;
    public const int WarmUpHours = 3;
    public const int MeasuredHours = 5;

    private static readonly Action Nothing = () => { };

    public static StrategyBenchmarkResult Run(int warmUpHours = WarmUpHours, int measuredHours = MeasuredHours)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(warmUpHours);
        ArgumentOutOfRangeException.ThrowIfLessThan(measuredHours, 1);
        var platform = new BenchmarkPlatform();
        var items = SwitchResponseReader.Parse(DefaultServerResps.OpApk)?.data?.stl
            ?? throw new InvalidOperationException("The built-in response has no strategy items.");
        using var rig = new StrategyRig(platform, SwitchStrategies.Build(items), """{"AdCdFluctuationTime":5,"StrategyNoAdsTime":10}""", switchEnable: true);
        var ad = rig.Ad;
        var player = new ScriptedPlayer(ad, platform);
        for (var hour = 0; hour < warmUpHours; hour++)
        {
            RunHour(rig, player, measure: false);
        }

        var requestsBefore = platform.Requests;
        var hours = new double[measuredHours];
        for (var hour = 0; hour < measuredHours; hour++)
        {
#pragma warning disable RS0030 // Benchmarks are the one place where real elapsed time is the result.
            var stopwatch = Stopwatch.StartNew();
            RunHour(rig, player, measure: false);
            hours[hour] = stopwatch.Elapsed.TotalMilliseconds;
#pragma warning restore RS0030
        }

        var requests = (platform.Requests - requestsBefore) / measuredHours;
        var quiet = RunHour(rig, player, measure: true);
        Array.Sort(hours);
        return new StrategyBenchmarkResult(hours[measuredHours / 2], quiet.Updates == 0 ? 0 : (double)quiet.Bytes / quiet.Updates, requests);
    }

    /// <summary>
    /// One simulated hour. When measuring, the bytes of every update in which the player did nothing,
    /// no request reached the platform and no machine changed state are summed: those updates are the
    /// steady state the goal is about (a show, an offer or the end of an ad-free period may allocate).
    /// </summary>
    private static (long Bytes, long Updates) RunHour(StrategyRig rig, ScriptedPlayer player, bool measure)
    {
        long quietBytes = 0;
        long quietUpdates = 0;
        for (var update = 0; update < UpdatesPerHour; update++)
        {
            var before = measure ? GC.GetAllocatedBytesForCurrentThread() : 0;
            var requests = player.Requests;
            var states = measure ? player.StateSignature() : 0;
            var acted = player.Act();
            rig.Update(Step, Step);
            if (measure && !acted && player.Requests == requests && player.StateSignature() == states)
            {
                quietBytes += GC.GetAllocatedBytesForCurrentThread() - before;
                quietUpdates++;
            }
        }

        return (quietBytes, quietUpdates);
    }

    private sealed class ScriptedPlayer(AdComponent ad, BenchmarkPlatform platform)
    {
        private int _update;

        public AdComponent Ad => ad;

        public long Requests => platform.Requests;

        /// <summary>Changes whenever a machine changes state or the ad-free state changes.</summary>
        public int StateSignature() =>
            HashCode.Combine(
                ad.NormalInsAdFsm?.CurrentState,
                ad.TimerFsm?.CurrentState,
                ad.SwitchFsm?.CurrentState,
                ad.BannerFsm?.CurrentState,
                ad.IconFsm?.CurrentState,
                ad.NoAdsFsm?.CurrentState,
                ad.NoAdsState);

        /// <summary>Does this update's part of the script; true when the player did anything.</summary>
        public bool Act()
        {
            var inLevel = _update % LevelUpdates;
            var acted = false;
            if (inLevel == 0)
            {
                ad.SetIsGaming(true);
                acted = true;
            }
            else if (inLevel == PlayUpdates)
            {
                ad.SetIsGaming(false);
                ad.ShowStrategySwitchAd();
                ad.ShowGameNormalInsAd();
                acted = true;
            }

            if (_update % VideoUpdates == VideoUpdates - 1)
            {
                ad.ShowRewardedVideoAd(Nothing, Nothing, StrategyType.NONE, true);
                acted = true;
            }

            if (ad.NoAdsFsm?.CurrentState is StrategyNoAdsTipsState tips)
            {
                ad.ShowNoAdsRewardVideoAd();
                GameEntry.Event.Fire(ad, RewardedVideoAdEventArgs.Create(true, AdComponent.NoAdsVideoAdItem));
                tips.OnNoAdsTipsFormClosed();
                acted = true;
            }

            _update++;
            return acted;
        }
    }
}
