/*
 * Tests how Helper.CreateHelper turns a type name into an instance: the type must exist, derive
 * from the requested base and not be abstract, while a custom instance that is passed in wins over
 * the name. A refusal gives null and an error in the log. The empty nested types supply the cases.
 */
using Engine.Diagnostics;
using Framework.Helpers;

namespace Framework.Tests.Helpers;

public sealed class HelperTests
{
    [Fact]
    public void A_derived_type_named_in_full_is_created()
    {
        var helper = Helper.CreateHelper<SwitchHelperBase>(typeof(DefaultSwitchHelper).FullName, null);

        Assert.IsType<DefaultSwitchHelper>(helper);
    }

    [Fact]
    public void The_given_custom_helper_is_used_whatever_the_name()
    {
        var custom = new DefaultSwitchHelper();

        Assert.Same(custom, Helper.CreateHelper<SwitchHelperBase>("No.Such.Type", custom));
    }

    /// <summary>
    /// Each row pairs a name with part of the expected log message; nested types are written with a
    /// plus, as reflection names them. The base type itself counts as not derived, whereas the
    /// abstract type passes that check and is refused for being abstract.
    /// </summary>
    [Theory]
    [InlineData("No.Such.Type", "does not exist")]
    [InlineData("Framework.Tests.Helpers.HelperTests+Unrelated", "does not derive")]
    [InlineData("Framework.Tests.Helpers.HelperTests+SwitchHelperBase", "does not derive")]
    [InlineData("Framework.Tests.Helpers.HelperTests+AbstractSwitchHelper", "abstract")]
    [InlineData("", "No helper type name")]
    public void Anything_else_gives_no_helper_and_a_log_line(string typeName, string problem)
    {
        using var log = Log.Capture();

        Assert.Null(Helper.CreateHelper<SwitchHelperBase>(typeName, null));
        Assert.True(log.Contains(LogLevel.Error, problem));
    }

    public abstract class SwitchHelperBase
    {
    }

    public abstract class AbstractSwitchHelper : SwitchHelperBase
    {
    }

    public sealed class DefaultSwitchHelper : SwitchHelperBase
    {
    }

    public sealed class Unrelated
    {
    }
}
