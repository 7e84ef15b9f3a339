using DesktopHost.Android;
using Engine.Diagnostics;

namespace NightNursery.Desktop.Soak;

/// <summary>Puts the host faults of the schedule into the host stand-in as their windows open and close.</summary>
public sealed class SoakHostFaults
{
    private readonly AndroidHostStandIn _host;
    private readonly HostSettings _normal;
    private readonly SoakSchedule _schedule;
    private string _active = string.Empty;

    public SoakHostFaults(AndroidHostStandIn host, SoakSchedule schedule)
    {
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _schedule = schedule ?? throw new ArgumentNullException(nameof(schedule));
        // Must be read before a fault is applied, as this is the state the host returns to.
        _normal = host.Settings;
    }

    /// <summary>The settings the host answers with while <paramref name="faults"/> are open.</summary>
    public static HostSettings With(HostSettings normal, IEnumerable<SoakFault> faults)
    {
        ArgumentNullException.ThrowIfNull(normal);
        var settings = normal;
        foreach (var fault in faults)
        {
            // Overlapping faults combine: delays of 2 and 5 give 5, and each method fault appends
            // its name to the list.
            settings = fault.Kind switch
            {
                SoakFaultKind.HostLate => settings with { AnswerDelay = Math.Max(settings.AnswerDelay ?? 0, fault.Amount) },
                SoakFaultKind.HostRewardFails => settings with { RewardedVideosFail = true },
                SoakFaultKind.HostMissingMethod => settings with { MissingMethods = [.. settings.MissingMethods, fault.Method!] },
                SoakFaultKind.HostFailingMethod => settings with { FailingMethods = [.. settings.FailingMethods, fault.Method!] },
                _ => settings,
            };
        }

        return settings;
    }

    /// <param name="seconds">Game seconds since the soak began.</param>
    public void Apply(double seconds)
    {
        var faults = _schedule.ActiveAt(seconds).Where(f => !f.IsSwitchFault).ToList();
        var active = string.Join("; ", faults);
        // The joined text stands for the set of open windows. It starts empty, so nothing is
        // assigned or logged until a first fault opens.
        if (active == _active)
        {
            return;
        }

        _active = active;
        _host.Settings = With(_normal, faults);
        Log.Info(active.Length == 0 ? "soak: the host answers normally again" : "soak: host faults now " + active);
    }
}
