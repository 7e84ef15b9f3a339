using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Platform;
using Pacora;

namespace NightNursery.Benchmarks;

/// <summary>
/// A hundred controllers with every module walking the sandbox for 2,000 physics steps. Their own work
/// (input, movement, casts, posture, look, lean, steps and footsteps) is timed per step, apart from the
/// physics world's step, and divided by the crowd's size; the bytes it allocates are counted too.
/// </summary>
public sealed class ControllerBenchmark(int controllers = 100, int steps = 2000, int warmUpSteps = 200) : IBenchmark
{

    public string Name => "controller";

    public string Workload => "100 controllers with every module walking the sandbox for 2,000 physics steps";

    public BenchmarkResult Run()
    {
        var wasEchoing = Log.ConsoleEnabled;
        Log.ConsoleEnabled = false;
        try
        {
            // One frame per physics step, so each step has one frame of controller work beside it.
            using var runner = new HeadlessRunner(new HeadlessRunnerOptions { Platform = RuntimePlatform.LinuxPlayer, FrameSeconds = 0.02 });
            var footsteps = ControllerLabScene.BuildLevelForCrowd(runner.Runtime);
            var crowd = BuildCrowd(runner, footsteps, controllers);
            var footfalls = 0L;
            foreach (var controller in crowd)
            {
                controller.Movement.Step!.OnComplete += () => footfalls++;
            }

            for (var i = 0; i < warmUpSteps; i++)
            {
                StepOnce(runner, crowd);
            }

            var footfallsBefore = footfalls;
            var micros = new double[steps];
            var allocated = 0L;
            for (var i = 0; i < steps; i++)
            {
                (micros[i], var bytes) = StepOnce(runner, crowd);
                allocated += bytes;
            }

            var travelled = crowd.Sum(c => (double)Vector3.Distance(c.Transform.Position, Vector3.Zero));
            return new BenchmarkResult(
                [
                    new Figure("controller_step_us_median", Samples.Median(micros) / controllers, "µs", "0.00"),
                    new Figure("controller_alloc_bytes_per_step", allocated / (double)steps, "bytes", "0.#"),
                ],
                new Dictionary<string, long>
                {
                    ["controllers"] = crowd.Count,
                    ["footsteps"] = footfalls - footfallsBefore,
                    ["metres from the origin, summed"] = (long)travelled,
                });
        }
        finally
        {
            Log.ConsoleEnabled = wasEchoing;
        }
    }

    /// <summary>Ten rows of ten across the deck, the steps and the ramps; the engine's hooks stay off so the benchmark drives them.</summary>
    private static List<FPController> BuildCrowd(HeadlessRunner runner, MovementSoundSet footsteps, int controllers)
    {
        var crowd = new List<FPController>();
        for (var i = 0; i < controllers; i++)
        {
            var modulator = new ControllerInputModulator { name = "Walker " + i };
            modulator["PC"].module = new WalkerInput(i) { name = "Walker input " + i };
            var position = new Vector3(-13.5f + (3f * (i % 10)), 0.05f, -8.5f + (1.2f * (i / 10)));
            var controller = FPControllerTemplate.Build(runner.Runtime, "Walker " + i, position, modulator, withCamera: false);
            controller.SceneObject.GetComponent<ControllerMovementSound>()!.defaultSet = footsteps;
            crowd.Add(controller);
        }

        runner.Step(2);
        foreach (var controller in crowd)
        {
            controller.Enabled = false;
        }

        return crowd;
    }

    /// <summary>One physics step of the world, then the crowd's step and frame work, timed and counted.</summary>
    private static (double Microseconds, long Bytes) StepOnce(HeadlessRunner runner, List<FPController> crowd)
    {
        runner.Step();
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var start = WallClock.Now();
        for (var i = 0; i < crowd.Count; i++)
        {
            crowd[i].FixedProcess();
        }

        for (var i = 0; i < crowd.Count; i++)
        {
            crowd[i].Process();
        }

        var elapsed = WallClock.MillisecondsSince(start) * 1000.0;
        return (elapsed, GC.GetAllocatedBytesForCurrentThread() - bytesBefore);
    }
}
