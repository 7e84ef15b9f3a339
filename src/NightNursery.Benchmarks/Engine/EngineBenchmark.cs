/*
 * Builds a scene of parented objects carrying Spinner and Worker behaviours, then runs it headless
 * to get the median frame time and the bytes allocated per frame. Run keeps a fixed order: runner,
 * scene, warm-up frames, then Measure, which drives the runner's clock and runtime itself so that
 * it can time the frame alone. The workers returned by BuildScene are kept so their tick counts
 * before and after measuring show how much routine and repeating-call work ran.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;

namespace NightNursery.Benchmarks;

/// <summary>
/// Steps headless frames of a busy scene and measures the engine loop: the median frame time, and the
/// bytes the loop allocates per frame on the main thread (the goal is none). Warm-up frames run first
/// so start-up, first-time compilation and list growth are not counted.
/// </summary>
public sealed class EngineBenchmark(EngineBenchmark.Settings? settings = null) : IBenchmark
{
    private readonly Settings _settings = settings ?? Settings.Standard;

    public string Name => "engine";

    public string Workload => "2,000 headless frames of a scene with 5,000 objects, 1,000 behaviours doing per-frame work, 200 running routines and 100 repeating calls";

    public BenchmarkResult Run()
    {
        // The old setting is put back in the finally block, so a run that throws cannot leave the
        // console muted. The runner is a using local inside the try, so it is disposed while
        // logging is still off.
        var wasEchoing = Log.ConsoleEnabled;
        Log.ConsoleEnabled = false;
        try
        {
            using var runner = new HeadlessRunner();
            var workers = BuildScene(_settings);
            runner.Step(_settings.WarmUpFrames);
            // The counters already hold the warm-up ticks; subtracting this total later leaves
            // only those of the measured frames.
            var ticksBefore = workers.Sum(w => (long)w.Count);
            var (median, bytesPerFrame) = Measure(runner, _settings.Frames);
            return new BenchmarkResult(
                [
                    new Figure("engine_frame_ms_median", median, "ms", "0.000"),
                    new Figure("engine_alloc_bytes_per_frame", bytesPerFrame, "bytes", "0.#"),
                ],
                new Dictionary<string, long>
                {
                    ["spinners"] = SceneObject.FindAll<Spinner>().Count,
                    ["frames"] = _settings.Frames,
                    ["routine and call ticks"] = workers.Sum(w => (long)w.Count) - ticksBefore,
                });
        }
        finally
        {
            Log.ConsoleEnabled = wasEchoing;
        }
    }

    /// <summary>Objects in groups of five (a root and four children); behaviours, routines and repeating calls spread over the roots.</summary>
    private static List<Worker> BuildScene(Settings settings)
    {
        var roots = new List<SceneObject>();
        for (var made = 0; made < settings.Objects; made++)
        {
            var sceneObject = new SceneObject($"object {made}");
            if (made % 5 == 0)
            {
                roots.Add(sceneObject);
            }
            else
            {
                // The latest root is the parent, so object 7 hangs under object 5 at local x = 2.
                sceneObject.Transform.SetParent(roots[^1].Transform, keepWorldPlacement: false);
                sceneObject.Transform.LocalPosition = new System.Numerics.Vector3(made % 5, 0f, 0f);
            }
        }

        var hosts = new List<SceneObject>();
        for (var i = 0; i < settings.Objects; i++)
        {
            // Finds the objects again in creation order: i = 7 gives roots[1] and child 1, which
            // is object 7. This relies on children being indexed in the order they were attached.
            hosts.Add(i % 5 == 0 ? roots[i / 5] : roots[i / 5].Transform.GetChild((i % 5) - 1).SceneObject);
        }

        for (var i = 0; i < settings.Behaviours; i++)
        {
            hosts[i % hosts.Count].AddComponent<Spinner>().Speed = 10f + (i % 7);
        }

        var workers = new List<Worker>();
        for (var i = 0; i < settings.Routines; i++)
        {
            // The strides of 7 here and 13 below scatter the workers over the scene. Both can land
            // on one object, such as number 91, which then carries two workers with separate
            // counts.
            var worker = hosts[(i * 7) % hosts.Count].AddComponent<Worker>();
            worker.StartRoutine(i % 2 == 0 ? worker.EveryFrame() : worker.EveryTenthOfASecond());
            workers.Add(worker);
        }

        for (var i = 0; i < settings.RepeatingCalls; i++)
        {
            var worker = hosts[(i * 13) % hosts.Count].AddComponent<Worker>();
            // Intervals cycle through 0.05 to 0.09 seconds, so the calls do not all fall due
            // together.
            worker.CallRepeating(nameof(Worker.Tick), 0f, 0.05f + (i % 5 * 0.01f));
            workers.Add(worker);
        }

        return workers;
    }

    private static (double MedianMilliseconds, double BytesPerFrame) Measure(HeadlessRunner runner, int frames)
    {
        var milliseconds = new double[frames];
        var clock = runner.Clock;
        var runtime = runner.Runtime;
        // Read after the sample array is created, so that array is not charged to the frames.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            // Time advances before the stopwatch starts, so each sample covers RunFrame alone,
            // though the byte count spans the whole loop.
            clock.Advance(runner.FrameSeconds);
            var start = WallClock.Now();
            runtime.RunFrame();
            milliseconds[i] = WallClock.MillisecondsSince(start);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return (Samples.Median(milliseconds), allocated / (double)frames);
    }

    /// <summary>The size of the benchmark; <see cref="Standard"/> is the one the figures are quoted for.</summary>
    public sealed record Settings(int Frames, int WarmUpFrames, int Objects, int Behaviours, int Routines, int RepeatingCalls)
    {
        public static Settings Standard { get; } = new(Frames: 2000, WarmUpFrames: 200, Objects: 5000, Behaviours: 1000, Routines: 200, RepeatingCalls: 100);
    }
}
