using System.Globalization;

namespace NightNursery.Benchmarks;

/// <summary>
/// One measured figure: its name (which carries the unit, as "physics_step_ms_median" does), the value,
/// the unit spelt out for readers and checks, and how many decimals it is worth.
/// </summary>
public readonly record struct Figure(string Name, double Value, string Unit, string Format)
{
    /// <summary>The line the benchmark prints: "name: value".</summary>
    public override string ToString() => Name + ": " + Value.ToString(Format, CultureInfo.InvariantCulture);
}
