using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using TarvoloGame;

namespace NightNursery.Desktop;

/// <summary>
/// The autoplay bot at the controls. Headless it plays the chosen levels as fast as the frames step
/// and prints how long each took in game seconds; in the window the level plays at the real pace and
/// the next starts a moment after one ends, the last one left on the screen.
/// </summary>
public sealed class AutoplaySession
{
    /// <summary>Real seconds the end of one level stays on the screen before the next starts.</summary>
    private const double PauseBetweenLevels = 2;

    private readonly EngineRuntime _runtime;
    private readonly IReadOnlyList<int> _levels;
    private readonly TextWriter _output;
    private readonly List<AutoplayResult> _results = [];
    private LevelAutoplay? _run;
    private int _next;
    private double _endedAt = double.NaN;

    public AutoplaySession(EngineRuntime runtime, IReadOnlyList<int> levels, TextWriter output)
    {
        (_runtime, _levels, _output) = (runtime, levels, output);
    }

    public IReadOnlyList<AutoplayResult> Results => _results;

    /// <summary>Plays the levels on a headless runner; the exit code says whether every level completed.</summary>
    public static int RunHeadless(DesktopOptions options, string dataFolder, TextWriter output)
    {
        using var runner = new HeadlessRunner(new HeadlessRunnerOptions
        {
            Catalog = DesktopScenes.CreateCatalog(),
            DataFolder = dataFolder,
            IsEditor = options.Editor,
            RethrowHookFailures = false,
        });
        EngineRuntime.Default = runner.Runtime;
        try
        {
            var completed = 0;
            foreach (var level in options.Autoplay!)
            {
                if (StopSignals.QuitIfSignalled(runner.Runtime))
                {
                    break;
                }

                var result = LevelAutoplay.Play(runner, level);
                Report(output, result);
                completed += result.Completed ? 1 : 0;
            }

            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Autoplay: {completed} of {options.Autoplay!.Count} levels completed."));
            return completed == options.Autoplay!.Count ? Program.ExitOk : Program.ExitFailure;
        }
        finally
        {
            EngineRuntime.Default = null;
        }
    }

    /// <summary>Starts the first level; call between frames.</summary>
    public void Begin() => StartNext();

    /// <summary>Called between frames: reports a finished level and, after a moment, starts the next.</summary>
    public void AfterFrame()
    {
        var now = _runtime.Time.RealtimeAsDouble;
        if (_run is { IsDone: true } run)
        {
            _results.Add(run.Result!);
            Report(_output, run.Result!);
            run.Dispose();
            _run = null;
            _endedAt = now;
            if (_next >= _levels.Count)
            {
                _output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Autoplay: {_results.Count(r => r.Completed)} of {_levels.Count} levels completed."));
            }
        }

        if (_run is null && _next < _levels.Count && now - _endedAt >= PauseBetweenLevels)
        {
            StartNext();
        }
    }

    private void StartNext()
    {
        _run = LevelAutoplay.Start(_runtime, _levels[_next++]);
        Log.Info($"Autoplay of level {_run.Level + 1}.");
    }

    private static void Report(TextWriter output, AutoplayResult result)
    {
        output.WriteLine(result.ToString());
        if (!result.Completed)
        {
            Log.Warning("Autoplay failed: " + result);
        }
    }
}
