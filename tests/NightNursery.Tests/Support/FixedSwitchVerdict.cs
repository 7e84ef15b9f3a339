using TarvoloGame;

namespace NightNursery.Tests.Support;

/// <summary>A switch helper with a verdict the test sets, for code that only reads the verdict.</summary>
internal sealed class FixedSwitchVerdict(bool switchEnable) : ISwitchHelper
{
    public bool SwitchEnable { get; } = switchEnable;

    public bool Init(BuildInfo buildInfo, object? userData) => true;
}

internal static class SwitchVerdictExtensions
{
    /// <summary>Makes the switch component answer <paramref name="switchEnable"/> from now on.</summary>
    public static void SetVerdict(this SwitchComponent component, bool switchEnable) =>
        component.SetSwitchHelper(new FixedSwitchVerdict(switchEnable));
}
