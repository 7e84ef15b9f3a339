using Framework.StateMachines;
using TarvoloPCC;

namespace TarvoloGame;

/// <summary>
/// Base of every strategy state. The three verdicts turn the user's classification into what a
/// schedule may request: white users never get clickable ads, full-screen interstitials or native banners.
/// </summary>
public abstract class AdStrategyState : FsmState<AdComponent>
{
    private AdComponent? _ad;

    /// <summary>The ad component that owns the machine; known from the machine's creation.</summary>
    protected AdComponent Ad => _ad ?? throw new InvalidOperationException($"{GetType().Name} is used before its machine was created.");

    public bool GetAdClickable() => Ad.SwitchEnable;

    public StrategySubAdType GetInsAdSubType() => Ad.SwitchEnable ? StrategySubAdType.FULL : StrategySubAdType.HALF;

    public StrategySubAdType GetBannerAdSubType() => Ad.SwitchEnable ? StrategySubAdType.SELF : StrategySubAdType.TEMPLATE;

    protected override void OnInit(IFsm<AdComponent> fsm)
    {
        ArgumentNullException.ThrowIfNull(fsm);
        _ad = fsm.Owner;
    }

    /// <summary>The next kinds this state's schedule will draw, for the operations inspector; null for a state without one.</summary>
    internal virtual string? UpcomingAds(int count) => null;

    /// <summary>The entries from <paramref name="index"/> on; past the end the next draw rebuilds the schedule.</summary>
    protected static string Upcoming<TItem>(TItem[] sequence, int index, int count)
    {
        var left = Math.Max(0, sequence.Length - index);
        var next = string.Join(' ', sequence.Skip(index).Take(count));
        return left == 0 ? "(a new schedule)" : $"{next}{(left > count ? " …" : string.Empty)}  ({left} of {sequence.Length} left)";
    }
}
