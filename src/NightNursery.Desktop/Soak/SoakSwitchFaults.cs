using DesktopHost.SwitchServer;

namespace NightNursery.Desktop.Soak;

/// <summary>Puts the switch server faults of the schedule into the stand-in the driver runs.</summary>
public sealed class SoakSwitchFaults
{
    private readonly SwitchServerStandIn _server;
    private readonly SoakSchedule _schedule;
    private readonly Func<TimeSpan, Task> _delay;
    private string _active = string.Empty;

    /// <param name="delay">Waits in real time before a slow answer; the machine's timer unless a test gives its own.</param>
    public SoakSwitchFaults(SwitchServerStandIn server, SoakSchedule schedule, Func<TimeSpan, Task>? delay = null)
    {
        _server = server ?? throw new ArgumentNullException(nameof(server));
        _schedule = schedule ?? throw new ArgumentNullException(nameof(schedule));
#pragma warning disable RS0030 // A slow server is slow in real time: that is the fault.
        _delay = delay ?? (span => Task.Delay(span));
#pragma warning restore RS0030
    }

    /// <summary>The faults now open, as the driver reports them; empty when the server behaves.</summary>
    public string Active => _active;

    /// <param name="seconds">Game seconds since the soak began.</param>
    public void Apply(double seconds)
    {
        var faults = _schedule.ActiveAt(seconds).Where(f => f.IsSwitchFault).ToList();
        var active = string.Join("; ", faults);
        if (active == _active)
        {
            return;
        }

        _active = active;
        _server.Offline = faults.Any(f => f.Kind == SoakFaultKind.SwitchOffline);
        _server.Fault = faults.Any(f => f.Kind == SoakFaultKind.SwitchServerError) ? SwitchServerFault.ServerError
            : faults.Any(f => f.Kind == SoakFaultKind.SwitchGarbage) ? SwitchServerFault.Garbage
            : SwitchServerFault.None;
        var slow = faults.Where(f => f.Kind == SoakFaultKind.SwitchSlow).Select(f => f.Amount).DefaultIfEmpty(0).Max();
        _server.AnswerGate = slow > 0 ? () => _delay(TimeSpan.FromSeconds(slow)) : null;
    }
}
