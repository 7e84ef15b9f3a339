/*
 * Describes one scheduled fault as an immutable time window, with the test for being open and the
 * text by which logs show it.
 */
using System.Globalization;

namespace NightNursery.Desktop.Soak;

/// <summary>One fault window of a soak, in game seconds since the soak began.</summary>
public sealed record SoakFault(double Start, double Length, SoakFaultKind Kind, double Amount = 0, string? Method = null)
{
    public double End => Start + Length;

    /// <summary>
    /// The end is exclusive: Start 100 and Length 50 cover 100 up to just below 150.
    /// </summary>
    public bool IsActiveAt(double seconds) => seconds >= Start && seconds < End;

    public bool IsSwitchFault => Kind is SoakFaultKind.SwitchOffline or SoakFaultKind.SwitchSlow or SoakFaultKind.SwitchServerError or SoakFaultKind.SwitchGarbage;

    /// <summary>
    /// SoakHostFaults.Apply compares these texts to notice a change, so details that tell two
    /// faults apart belong in them.
    /// </summary>
    public override string ToString()
    {
        var detail = Kind switch
        {
            SoakFaultKind.SwitchSlow => string.Create(CultureInfo.InvariantCulture, $" {Amount:0.#} s real"),
            SoakFaultKind.HostLate => string.Create(CultureInfo.InvariantCulture, $" {Amount:0.#} s"),
            SoakFaultKind.HostMissingMethod or SoakFaultKind.HostFailingMethod => " " + Method,
            _ => string.Empty,
        };
        return string.Create(CultureInfo.InvariantCulture, $"{SoakSchedule.Clock(Start)} +{Length:0}s {Kind}{detail}");
    }
}
