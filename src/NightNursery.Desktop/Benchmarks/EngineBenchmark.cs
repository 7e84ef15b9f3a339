using System.Diagnostics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;

namespace NightNursery.Desktop.Benchmarks;

/// <summary>
/// Steps headless frames of a busy scene and measures the engine loop: the median frame time, and the
/// bytes the loop allocates per frame on the main thread (the goal is none). Warm-up frames run first
/// so start-up, first-time compilation and list growth are not counted.
/// </summary>
public static class EngineBenchmark
{
    public const string Name = "engine";

    public static BenchmarkResult Run(Settings settings)
    {
        var wasEchoing = Log.ConsoleEnabled;
        Log.ConsoleEnabled = false;
        try
        {
            using var runner = new HeadlessRunner();
            BuildScene(settings);
            runner.Step(settings.WarmUpFrames);
            return Measure(runner, settings.Frames);
        }
        finally
        {
            Log.ConsoleEnabled = wasEchoing;
        }
    }

    /// <summary>Objects in groups of five (a root and four children); behaviours, routines and repeating calls spread over the roots.</summary>
    private static void BuildScene(Settings settings)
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
                sceneObject.Transform.SetParent(roots[^1].Transform, keepWorldPlacement: false);
                sceneObject.Transform.LocalPosition = new System.Numerics.Vector3(made % 5, 0f, 0f);
            }
        }

        var hosts = new List<SceneObject>();
        for (var i = 0; i < settings.Objects; i++)
        {
            hosts.Add(i % 5 == 0 ? roots[i / 5] : roots[i / 5].Transform.GetChild((i % 5) - 1).SceneObject);
        }

        for (var i = 0; i < settings.Behaviours; i++)
        {
            hosts[i % hosts.Count].AddComponent<Spinner>().Speed = 10f + (i % 7);
        }

        for (var i = 0; i < settings.Routines; i++)
        {
            var worker = hosts[(i * 7) % hosts.Count].AddComponent<Worker>();
            worker.StartRoutine(i % 2 == 0 ? worker.EveryFrame() : worker.EveryTenthOfASecond());
        }

        for (var i = 0; i < settings.RepeatingCalls; i++)
        {
            var worker = hosts[(i * 13) % hosts.Count].AddComponent<Worker>();
            worker.CallRepeating(nameof(Worker.Tick), 0f, 0.05f + (i % 5 * 0.01f));
        }
    }

#pragma warning disable RS0030 // A benchmark measures real time.
    private static BenchmarkResult Measure(HeadlessRunner runner, int frames)
    {
        var milliseconds = new double[frames];
        var clock = runner.Clock;
        var runtime = runner.Runtime;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            clock.Advance(runner.FrameSeconds);
            var start = Stopwatch.GetTimestamp();
            runtime.RunFrame();
            milliseconds[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(milliseconds);
        var median = frames % 2 == 1 ? milliseconds[frames / 2] : (milliseconds[(frames / 2) - 1] + milliseconds[frames / 2]) / 2;
        return new BenchmarkResult(median, allocated / (double)frames);
    }
#pragma warning restore RS0030

    /// <summary>The size of the benchmark; <see cref="Standard"/> is the one the figures are quoted for.</summary>
    public sealed record Settings(int Frames, int WarmUpFrames, int Objects, int Behaviours, int Routines, int RepeatingCalls)
    {
        public static Settings Standard { get; } = new(Frames: 2000, WarmUpFrames: 200, Objects: 5000, Behaviours: 1000, Routines: 200, RepeatingCalls: 100);
    }
}
