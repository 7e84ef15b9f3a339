namespace DesktopHost.Android;

/// <summary>
/// One line of the host's log: a call the game made (with its arguments and the host's answer) or a
/// message the host sent back. Times are the game's seconds and the real seconds since start.
/// </summary>
public sealed record HostLogEntry(double GameSeconds, double RealSeconds, string Name, bool IsMessage, IReadOnlyList<object?> Arguments, object? Result, string? Payload)
{
    public override string ToString() => IsMessage
        ? $"{RealSeconds,8:0.00}  → {Name}(\"{Payload}\")"
        : $"{RealSeconds,8:0.00}  ← {Name}({string.Join(", ", Arguments.Select(Show))}){(Result is null ? string.Empty : " = " + Show(Result))}";

    private static string Show(object? value) => value switch
    {
        string s => $"\"{s}\"",
        bool b => b ? "true" : "false",
        null => "null",
        _ => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? string.Empty,
    };
}
