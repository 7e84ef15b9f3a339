using System.Numerics;
using Engine.Physics;

namespace NightNursery.Benchmarks;

/// <summary>
/// Times the physics of a furnished house: 300 static boxes, 50 loose items and a character walking
/// through every room, over a number of fixed steps. The same scene is then stepped on Jitter directly
/// (same shapes, same item knocks, the character's body replaying the recorded walk), so the ratio of
/// the two step times is what this engine adds on top of Jitter.
/// </summary>
public sealed partial class PhysicsBenchmark(int steps = 2000) : IBenchmark
{
    private const float Step = 0.02f;
    private const int KnockEvery = 40;
    private const int WarmUpSteps = 2000;

    public string Name => "physics";

    public string Workload => $"a furnished house ({BenchmarkHouse.StaticBoxCount} static boxes, {BenchmarkHouse.ItemCount} loose items, a walking character) stepped {steps:N0} times, and the same scene on Jitter directly";

    public BenchmarkResult Run()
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
    private static BenchmarkResult Measure(BenchmarkHouse house, int steps)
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
            var started = WallClock.Now();
            engine.Character.Move(delta);
            var moved = WallClock.Now();
            engine.World.Step();
            var stepped = WallClock.Now();

            direct.Prepare(i, engine.Character.Position);
            var directStarted = WallClock.Now();
            direct.World.Step(Step, multiThread: false);
            var directStepped = WallClock.Now();

            moveTimes[i] = WallClock.MillisecondsBetween(started, moved);
            stepTimes[i] = WallClock.MillisecondsBetween(moved, stepped);
            directTimes[i] = WallClock.MillisecondsBetween(directStarted, directStepped);
        }

        var stepMs = Samples.Median(stepTimes);
        var directMs = Samples.Median(directTimes);
        return new BenchmarkResult(
            [
                new Figure("physics_step_ms_median", stepMs, "ms", "F4"),
                new Figure("character_move_us_median", Samples.Median(moveTimes) * 1e3, "µs", "F2"),
                new Figure("physics_overhead_ratio", directMs > 0 ? stepMs / directMs : double.NaN, "ratio", "F3"),
            ],
            new Dictionary<string, long>
            {
                ["steps"] = steps,
                ["reports"] = engine.Reports,
                ["metres walked"] = (long)engine.Walked,
            });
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

        var length = toTarget.Length();
        return length > 1e-9f ? toTarget / length : Vector3.Zero;
    }

    private static int PingPong(int index, int count)
    {
        var period = (2 * count) - 2;
        var phase = index % period;
        return phase < count ? phase : period - phase;
    }

}
