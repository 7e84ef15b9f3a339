using System.Globalization;

namespace Engine.Physics;

/// <summary>The figures of one physics benchmark run.</summary>
public sealed record PhysicsBenchmarkResult(
    double StepMillisecondsMedian,
    double CharacterMoveMicrosecondsMedian,
    double DirectStepMillisecondsMedian,
    int Steps)
{
    /// <summary>Our step time over the same scene stepped on Jitter directly.</summary>
    public double OverheadRatio => DirectStepMillisecondsMedian > 0 ? StepMillisecondsMedian / DirectStepMillisecondsMedian : double.NaN;

    /// <summary>The three lines the benchmark prints.</summary>
    public IEnumerable<string> Lines()
    {
        yield return Line("physics_step_ms_median", StepMillisecondsMedian, "F4");
        yield return Line("character_move_us_median", CharacterMoveMicrosecondsMedian, "F2");
        yield return Line("physics_overhead_ratio", OverheadRatio, "F3");
    }

    private static string Line(string name, double value, string format) =>
        name + ": " + value.ToString(format, CultureInfo.InvariantCulture);
}
