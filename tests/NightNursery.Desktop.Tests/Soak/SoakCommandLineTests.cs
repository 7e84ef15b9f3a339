/*
 * Checks how SoakCommandLine turns soak arguments into hours and a seed, and what it says when it
 * refuses them. Parse takes a second argument, a function that supplies a seed; the tests pass one
 * that returns 9, so a drawn seed can be told from a given one.
 */
using NightNursery.Desktop.Soak;

namespace NightNursery.Desktop.Tests.Soak;

public sealed class SoakCommandLineTests
{
    [Theory]
    [InlineData(new[] { "--soak" }, "--soak needs a value.")]
    [InlineData(new[] { "--soak", "0" }, "--soak needs a number from 0.001 to 1000; '0' is not one.")]
    [InlineData(new[] { "--soak", "two" }, "'two' is not one")]
    [InlineData(new[] { "--soak", "1", "--soak-seed", "1.5" }, "--soak-seed needs a whole number")]
    [InlineData(new[] { "--soak", "1", "--soak", "2" }, "--soak is given twice.")]
    [InlineData(new[] { "--soak", "1", "--headless" }, "Unknown soak option '--headless'.")]
    [InlineData(new[] { "--soak-child", "--soak", "1" }, "needs --data-dir and --switch-server")]
    public void Bad_soak_flags_say_what_to_change(string[] args, string message)
    {
        var error = Assert.Throws<CommandLineException>(() => SoakCommandLine.Parse(args, () => 9));

        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_seed_is_drawn_only_when_none_is_given()
    {
        // No seed is given here, so the 9 comes from the function.
        Assert.Equal((24.0, 9), Pick(SoakCommandLine.Parse(["--soak", "24"], () => 9)));
        // The given seed 3 wins over the function's 9, and this form also shows that a value may
        // follow an equals sign.
        Assert.Equal((0.05, 3), Pick(SoakCommandLine.Parse(["--soak=0.05", "--soak-seed=3", "--data-dir", "d"], () => 9)));
        Assert.True(SoakCommandLine.IsSoak(["--soak=2"]) && !SoakCommandLine.IsSoak(["--headless", "--seconds", "2"]));
    }

    private static (double Hours, int Seed) Pick(SoakArguments arguments) => (arguments.Hours, arguments.Seed);
}
