using System.Globalization;

namespace TarvoloPCC.Strategy;

/// <summary>The envelope of the switch document.</summary>
public sealed class ServerSwitchRsp
{
    /// <summary>The code that marks a usable answer; anything else falls back to a built-in response.</summary>
    public const int SuccessCode = 20000;

    /// <summary>Defaults to success, so a document that leaves the code out is still used.</summary>
    public int code { get; set; } = SuccessCode;

    public string? msg { get; set; }

    public SwitchDataTV? data { get; set; }

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "{0}: {1}, {2}: {3}, {4}: {5}", "code", code, "msg", msg, "data", data);
}
