/*
 * Pairs a host method's name with its arguments and prints them as a call.
 */
namespace Engine.Platform;

/// <summary>One call the host received.</summary>
public sealed record HostCall(string Method, IReadOnlyList<object?> Arguments)
{
    /// <summary>
    /// A null argument prints as nothing: f(1, null) reads "f(1, )".
    /// </summary>
    public override string ToString() => $"{Method}({string.Join(", ", Arguments.Select(a => a is string s ? $"\"{s}\"" : a?.ToString()))})";
}
