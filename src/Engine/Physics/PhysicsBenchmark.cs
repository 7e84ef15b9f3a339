using System.Diagnostics;
using System.Numerics;

// The benchmark measures real elapsed time; it is one of the few places allowed a stopwatch.
#pragma warning disable RS0030

namespace Engine.Physics;

/// <summary>
/// Times the physics of a furnished house: 300 static boxes, 50 loose items and a character walking
/// through every room, over a number of fixed steps. The same scene is then stepped on Jitter directly
/// (same shapes, same item knocks, the character's body replaying the recorded walk), so the ratio of
/// the two step times is what this engine adds on top of Jitter.
/// </summary>
public static partial class PhysicsBenchmark
{
    private const float Step = 0.02f;
    private const int KnockEvery = 40;
    private const int WarmUpSteps = 2000;

    public static PhysicsBenchmarkResult Run(int steps = 2000)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(steps, 1);
        var house = BenchmarkHouse.Build();

        // Warm up on a scene of its own, so the measured steps run compiled code rather than the JIT.
        Measure(house, Math.Min(steps, WarmUpSteps));
        return Measure(house, steps);
    }

    /// <summary>
    /// Steps both worlds in turns, one step each, so that both meet the same machine conditions; the
    /// direct world's character body replays where the engine's character has just moved.
    /// </summary>
    private static PhysicsBenchmarkResult Measure(BenchmarkHouse house, int steps)
    {
        using var engine = new EngineHouse(house);
        using var direct = new DirectHouse(house, engine.Character.Position);
        var stepTimes = new double[steps];
        var moveTimes = new double[steps];
        var directTimes = new double[steps];
        GC.Collect();
        for (var i = 0; i < steps; i++)
        {
            var delta = engine.NextMove(i);
            var started = Stopwatch.GetTimestamp();
            engine.Character.Move(delta);
            var moved = Stopwatch.GetTimestamp();
            engine.World.Step();
            var stepped = Stopwatch.GetTimestamp();

            direct.Prepare(i, engine.Character.Position);
            var directStarted = Stopwatch.GetTimestamp();
            direct.World.Step(Step, multiThread: false);
            var directStepped = Stopwatch.GetTimestamp();

            moveTimes[i] = Seconds(moved - started);
            stepTimes[i] = Seconds(stepped - moved);
            directTimes[i] = Seconds(directStepped - directStarted);
        }

        return new PhysicsBenchmarkResult(Median(stepTimes) * 1e3, Median(moveTimes) * 1e6, Median(directTimes) * 1e3, steps);
    }

    /// <summary>Every so often one item is knocked over, so the house does not simply fall asleep.</summary>
    internal static void Knock(int step, Action<int> knock)
    {
        if (step > 0 && step % KnockEvery == 0)
        {
            knock(step / KnockEvery % BenchmarkHouse.ItemCount);
        }
    }

    internal static Vector3 KnockOf(int index) => new(MathF.Sin(index) * 2f, 3f, MathF.Cos(index) * 2f);

    /// <summary>The flat direction to the current waypoint, moving on to the next when close.</summary>
    internal static Vector3 Heading(BenchmarkHouse house, Vector3 position, ref int waypoint)
    {
        var points = house.Waypoints;
        var target = points[PingPong(waypoint, points.Count)];
        var toTarget = new Vector3(target.X - position.X, 0f, target.Z - position.Z);
        if (toTarget.Length() < 0.3f)
        {
            waypoint++;
            target = points[PingPong(waypoint, points.Count)];
            toTarget = new Vector3(target.X - position.X, 0f, target.Z - position.Z);
        }

        return PhysicsMath.NormalizeOrZero(toTarget);
    }

    private static int PingPong(int index, int count)
    {
        var period = (2 * count) - 2;
        var phase = index % period;
        return phase < count ? phase : period - phase;
    }

    private static double Seconds(long ticks) => ticks / (double)Stopwatch.Frequency;

    private static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        var middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2.0;
    }
}
