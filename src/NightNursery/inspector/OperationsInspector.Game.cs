/*
 * Writes the game's half of the inspector page into the shared text builder. Refresh clears that
 * builder, calls the switch, strategy and event sections in this order, then copies the result to
 * GameText. It does so only while the game entry exists, which is why these methods read GameEntry
 * without checking. Numbers are formatted with the invariant culture.
 */
using System.Globalization;
using Framework.StateMachines;
using TarvoloPCC;

namespace TarvoloGame;

/// <summary>The game's side of the inspector.</summary>
public sealed partial class OperationsInspector
{
    private void AppendSwitch()
    {
        var component = GameEntry.Switch;
        var data = component.SwitchData;
        // Another helper, such as BenchVerdict, gives null here; the page then says "set by the
        // scene", code "none" and VPN "?".
        var helper = component.DecidingHelper as DefaultSwitchHelper;
        _text.Append(CultureInfo.InvariantCulture, $"SWITCH  {(component.SwitchEnable ? "B user: full ads" : "white user")}\n");
        if (data is null)
        {
            _text.Append("  no document yet\n");
        }
        else
        {
            var source = helper is null ? "set by the scene" : helper.UsesBuiltIn ? "built-in" : "server";
            _text.Append(CultureInfo.InvariantCulture, $"  document {source}, channel {data.chan}, code {(helper?.LastCode?.ToString(CultureInfo.InvariantCulture) ?? "none")}\n");
            _text.Append(CultureInfo.InvariantCulture, $"  avn \"{data.avn}\"  ·  tsh {data.tsh}  ·  isBlack {Flag(data.ipi?.isBlack)}  ·  VPN {Flag(helper?.UsesVpn)}  ·  test device {Flag(component.IsTestDevice)}\n");
        }

        _text.Append('\n');
    }

    private void AppendStrategies()
    {
        var ad = GameEntry.Ad;
        _text.Append(CultureInfo.InvariantCulture, $"STRATEGIES  ·  in a level: {(ad.IsGaming ? "yes" : "no")}  ·  game paused: {(GameEntry.Base.IsGamePaused ? "yes" : "no")}\n");
        Machine("Normal ins", ad.NormalInsAdFsm);
        Machine("Timer", ad.TimerFsm);
        Machine("Switch", ad.SwitchFsm);
        Machine("Banner", ad.BannerFsm);
        Machine("Native icon", ad.IconFsm);
        Machine("No-ads", ad.NoAdsFsm);
        _text.Append('\n');
        // The remaining time is shown only in the Half state; in other states a dash takes its
        // place.
        var left = ad.IsNoAdsState(NoAdsStateTv.Half) ? StringUtility.FormatTime(ad.RemainTimer) : "-";
        _text.Append(CultureInfo.InvariantCulture, $"NO-ADS  {ad.NoAdsState}  ·  videos {ad.NoAdsAdCount}/{ad.StrategyNoAds?.cfg.FULL ?? 0}  ·  left {left}\n");
    }

    /// <summary>The busiest record types first, since those are the ones a runaway sender shows up in.</summary>
    private void AppendEvents()
    {
        // This class is not a behaviour and has no runtime of its own, so it reaches the host
        // through the advertising component's.
        var delivered = Framework.Core.FrameworkHost.For(GameEntry.Ad.Runtime).Events.Delivered;
        _text.Append(CultureInfo.InvariantCulture, $"\nEVENTS  ·  {delivered.Values.Sum()} delivered\n");
        // Equal counts are ordered by name so that rows do not swap places between refreshes. The
        // total above covers all types, not just these ten.
        foreach (var (type, count) in delivered.OrderByDescending(p => p.Value).ThenBy(p => p.Key.Name, StringComparer.Ordinal).Take(10))
        {
            _text.Append(CultureInfo.InvariantCulture, $"  {type.Name.Replace("EventArgs", string.Empty, StringComparison.Ordinal)}: {count}\n");
        }
    }

    /// <summary>
    /// A null machine is accepted and gives a line with "not running" and no times.
    /// </summary>
    private void Machine(string name, IFsm<AdComponent>? fsm)
    {
        // Timing states carry their own limit, while the inactive no-ads state takes its limit
        // from the strategy, or 0 when there is none. Other states show no wait.
        var wait = fsm?.CurrentState switch
        {
            StrategyTimingStateBase timing => string.Create(CultureInfo.InvariantCulture, $"  ·  wait {timing.Timer:0.0} / {timing.Cd:0.0} s"),
            StrategyNoAdsInactiveState inactive => string.Create(CultureInfo.InvariantCulture, $"  ·  wait {inactive.Timer:0.0} / {GameEntry.Ad.StrategyNoAds?.intervalB ?? 0} s"),
            _ => string.Empty,
        };
        var elapsed = fsm is { IsRunning: true } ? string.Create(CultureInfo.InvariantCulture, $"  ·  in state {fsm.CurrentStateTime:0.0} s") : string.Empty;
        _text.Append(CultureInfo.InvariantCulture, $"  {name}: {StateName(fsm)}{wait}{elapsed}\n");
        // Searches all the machine's states, not just the current one, and prints the first
        // non-null answer, so upcoming ads can appear while another state is running.
        if (fsm?.GetAllStates().OfType<AdStrategyState>().Select(s => s.UpcomingAds(UpcomingCount)).FirstOrDefault(u => u is not null) is { } upcoming)
        {
            _text.Append("      next: ").Append(upcoming).Append('\n');
        }
    }

    /// <summary>
    /// Null means the value is not known, for instance when the document has no ipi part, and is
    /// kept apart from "no".
    /// </summary>
    private static string Flag(bool? value) => value switch
    {
        true => "yes",
        false => "no",
        null => "?",
    };
}
