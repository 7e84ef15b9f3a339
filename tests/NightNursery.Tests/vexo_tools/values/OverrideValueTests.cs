/*
 * Checks values that replace a caller's default only while their Enabled flag is set.
 */
namespace Vexo.Tools.Tests;

public class OverrideValueTests
{
    [Fact]
    public void Only_an_enabled_override_replaces_the_default()
    {
        var speed = new FloatOverrideValue(4f);
        Assert.Equal(1f, speed.GetEnabledOrDefault(1f));

        speed.Enabled = true;
        Assert.Equal(4f, speed.GetEnabledOrDefault(1f));
    }

    [Fact]
    public void Single_argument_bool_override_sets_the_value_not_the_flag()
    {
        // With a bool payload the argument could be taken for the flag; it lands in Value and the
        // override stays disabled.
        var flag = new BoolOverrideValue(true);

        Assert.False(flag.Enabled);
        Assert.True(flag.Value);
    }

    [Fact]
    public void Platform_override_starts_disabled_on_the_first_class()
    {
        var platform = new PlatformOverrideValue();

        Assert.False(platform.Enabled);
        Assert.Equal(GameTargetPlatform.PC, platform.Value);
        // Being disabled, it hands back the caller's Web rather than its stored PC.
        Assert.Equal(GameTargetPlatform.Web, platform.GetEnabledOrDefault(GameTargetPlatform.Web));
    }
}
