using System.Globalization;

namespace TarvoloPCC.Strategy;

/// <summary>
/// How the server classified the requesting address. Only <see cref="isBlack"/> is read here; the
/// rest is carried for the host.
/// </summary>
public sealed class IpInfoTv
{
    public string? ip { get; set; }

    public string? reason { get; set; }

    public int asnNo { get; set; }

    public int flags { get; set; }

    public bool isProxy { get; set; }

    public bool isVpn { get; set; }

    public bool isSeaside { get; set; }

    public bool isInCityWhite { get; set; }

    /// <summary>The address is on the server's B list.</summary>
    public bool isBlack { get; set; }

    public bool isCloud { get; set; }

    public bool isThreat { get; set; }

    public override string ToString() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "IP: {0}, Reason: {1}, AsnNo: {2}, Flags: {3}, IsProxy: {4}, IsVpn: {5}, IsSeaside: {6}, IsInCityWhite: {7}, IsBlack: {8}, IsCloud: {9}, IsThreat: {10}",
            ip,
            reason,
            asnNo,
            flags,
            isProxy,
            isVpn,
            isSeaside,
            isInCityWhite,
            isBlack,
            isCloud,
            isThreat);
}
