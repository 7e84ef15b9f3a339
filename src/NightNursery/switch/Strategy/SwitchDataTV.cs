using System.Globalization;

namespace TarvoloPCC.Strategy;

/// <summary>The payload of the switch document: the user's classification and the strategy items.</summary>
public sealed class SwitchDataTV
{
    public int msh { get; set; } = 1;

    /// <summary>The server's view of the requesting address; forwarded to the host at login.</summary>
    public IpInfoTv? ipi { get; set; }

    /// <summary>The version under review; when it equals the build's version, <see cref="tsh"/> alone decides.</summary>
    public string? avn { get; set; } = string.Empty;

    public string? ovn { get; set; } = string.Empty;

    public int ols { get; set; }

    /// <summary>Switch for the version named in <see cref="avn"/>: non-zero means on.</summary>
    public int tsh { get; set; }

    /// <summary>One item per strategy type; without it no strategy can be built.</summary>
    public List<StrategyItemTv?>? stl { get; set; }

    public string? chan { get; set; }

    /// <summary>Comma-separated test device identifiers.</summary>
    public string? did { get; set; }

    public override string ToString() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "Msh: {0}, Ipi: {1}, Avn: {2}, Ovn: {3}, Ols: {4}, Tsh: {5}, Stl: {6}, Chan: {7}, Did: {8}",
            msh,
            ipi,
            avn,
            ovn,
            ols,
            tsh,
            StlText(),
            chan,
            did);

    // A list has no useful text of its own; the log should show the items themselves.
    private string? StlText() => stl is null ? null : "[" + string.Join("; ", stl) + "]";
}
