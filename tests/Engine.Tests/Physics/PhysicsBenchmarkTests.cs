/*
 * Runs the physics benchmark briefly and checks the form of its report, not its speed.
 */
using System.Globalization;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class PhysicsBenchmarkTests
{
    [Fact]
    public void A_short_run_reports_the_three_figures_in_the_agreed_form()
    {
        var result = PhysicsBenchmark.Run(steps: 20);

        var lines = result.Lines().ToList();
        Assert.Equal(["physics_step_ms_median", "character_move_us_median", "physics_overhead_ratio"], lines.Select(l => l.Split(": ")[0]));
        // Parsed with the invariant culture, so a decimal comma in the local settings cannot break
        // it.
        Assert.All(lines, l => Assert.True(double.Parse(l.Split(": ")[1], CultureInfo.InvariantCulture) > 0));
        Assert.Equal(20, result.Steps);
    }
}
