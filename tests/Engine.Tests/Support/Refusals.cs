using Engine.Diagnostics;

namespace Engine.Tests.Support;

internal static class Refusals
{
    /// <summary>Hands a bad value over twice: nothing throws, and exactly one warning says it was refused.</summary>
    public static void AssertRefusedWithOneWarning(Action handOver)
    {
        using var log = Log.Capture();
        handOver();
        handOver();
        Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains("refused", StringComparison.Ordinal));
    }
}
