/*
 * Conducts the whole soak from the parent process and sums it up as SoakFigures. Run starts the
 * switch server, then calls RunProcess for one game process after another until the schedule's
 * time is used up, a process finishes properly, or too many starts stall. RunProcess reads the
 * child's report lines, feeds the ledger, memory and traffic records from them, and asks for a
 * hold when a kill is due. The game time and level it returns are where the next process begins.
 * Totals live in fields because they must outlast each process.
 */
using System.Globalization;
using DesktopHost.SwitchServer;
using Engine.Core;
using TarvoloGame;

namespace NightNursery.Desktop.Soak;

/// <summary>
/// Runs a soak: one game process after another on one data folder, against a switch server stand-in
/// that this process runs and breaks on schedule, killing each game process at the schedule's moments
/// and checking after every restart that nothing saved was lost.
/// </summary>
public sealed class SoakDriver
{
    /// <summary>Game processes in a row that die before they play at all, after which the soak gives up.</summary>
    public const int MaxStalledStarts = 5;

    private readonly SoakArguments _arguments;
    private readonly TextWriter _output;
    private readonly SoakSchedule _schedule;
    private readonly SoakLedger _ledger = new();
    private readonly SoakErrors _errors = new();
    /// <summary>
    /// One entry per game process, added before its first report, so an entry may hold no samples.
    /// </summary>
    private readonly List<SoakMemory> _memory = [];
    private readonly SortedDictionary<string, int> _hostTraffic = new(StringComparer.Ordinal);
    /// <summary>
    /// Grows on scheduled kills and on crashes, while _crashes counts only the latter.
    /// </summary>
    private int _restarts;
    private int _stateLost;
    private int _crashes;
    private int _failures;
    private int _levelsPlayed;
    private int _levelsCompleted;
    /// <summary>
    /// Index of the next entry in the schedule's kills, carried from process to process. It
    /// advances when the hold is asked for, so a process that crashes before it is held has still
    /// used up that kill.
    /// </summary>
    private int _nextKill;
    private double _lastT;
    /// <summary>
    /// Replaced by the name a ready report gives; the ledger's disk check looks for the toolkit's
    /// file under it.
    /// </summary>
    private string _toolkitFile = "Player Prefs X.dat";

    public SoakDriver(SoakArguments arguments, TextWriter output)
    {
        _arguments = arguments ?? throw new ArgumentNullException(nameof(arguments));
        _output = output ?? throw new ArgumentNullException(nameof(output));
        _schedule = SoakSchedule.Create(arguments.Seed, arguments.Seconds);
    }

    public SoakSchedule Schedule => _schedule;

    public SoakFigures Run()
    {
        var wall = new RealClock();
        _output.Write(_schedule.Describe());
        // The seed and this process's id in the default name keep soaks that run at the same time
        // in separate folders.
        var dataFolder = Path.GetFullPath(_arguments.DataFolder
            ?? Path.Combine(Path.GetTempPath(), string.Create(CultureInfo.InvariantCulture, $"night-nursery-soak-{_arguments.Seed}-{Environment.ProcessId}")));
        Directory.CreateDirectory(dataFolder);
        _output.WriteLine($"soak data folder: {dataFolder}");
        _output.Flush();
        var server = SwitchServerStandIn.StartAsync(new SwitchServerOptions { ShiftKey = CodecKeys.Current.ShiftKey, UserMode = SwitchUserMode.B })
            .GetAwaiter().GetResult();
        try
        {
            var faults = new SoakSwitchFaults(server, _schedule);
            var t = 0.0;
            var level = 0;
            var done = false;
            var stalled = 0;
            while (!done && t < _schedule.Seconds)
            {
                // Brings the server's faults up to date before the process starts, since
                // RunProcess does so only once reports arrive.
                faults.Apply(t);
                var from = t;
                var crashes = _crashes;
                (t, level, done) = RunProcess(t, level, dataFolder, server.BaseAddress, faults);
                // CheckDisk is a lazy iterator; ToList runs it here, before the next process can
                // change the files.
                var problems = _ledger.CheckDisk(dataFolder, _toolkitFile).ToList();
                Lost(done ? "at the end" : $"after the game process stopped at {SoakSchedule.Clock(t)}", problems);
                // A game that cannot start at all would be restarted for ever; a few tries without progress end the soak.
                stalled = _crashes > crashes && t - from < SoakChild.TickSeconds ? stalled + 1 : 0;
                // Only an unbroken run of stalls counts: a scheduled kill, or a crash after at
                // least TickSeconds of progress, has just set the count back to zero.
                if (stalled >= MaxStalledStarts)
                {
                    _output.WriteLine($"soak {SoakSchedule.Clock(t)}: the game process died {stalled} times in a row without playing; the soak stops here");
                    break;
                }
            }
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }

        // Growth is judged on processes that lived at least two game hours. If none did, the
        // longest-lived stands in: lives of 0.5 h and 1.5 h leave just the second. The list is
        // therefore never empty, which Max and Min below rely on.
        var measured = _memory.Where(m => m.LifeSeconds >= 7200).DefaultIfEmpty(_memory.MaxBy(m => m.LifeSeconds) ?? new SoakMemory()).ToList();
        var growth = measured.Max(m => m.GrowthPercent());
        // Time reported past the schedule's end earns no extra hours. Exceptions joins three
        // separate counts: failures from the reports, processes that ended badly, and error lines
        // marked as off the frame.
        var figures = new SoakFigures
        {
            GameHours = Math.Min(_schedule.Seconds, _lastT) / 3600,
            Exceptions = _failures + _crashes + _errors.OffFrameFailures,
            ErrorLogs = _errors.Count,
            RssGrowthPercent = growth,
            RssGrowthAfterFirstHourPercent = _memory.Select(m => m.GrowthAfterFirstHourPercent()).DefaultIfEmpty(0).Max(),
            RssWindowHours = measured.Min(m => m.WindowSeconds) / 3600,
            LevelsCompleted = _levelsCompleted,
            LevelsPlayed = _levelsPlayed,
            Restarts = _restarts,
            StateLost = _stateLost,
            Saves = _ledger.Saves,
            WallSeconds = wall.Seconds,
        };
        _output.Write(_errors.Describe());
        _output.WriteLine("soak host calls and answers: " + string.Join(", ", _hostTraffic.Select(p => $"{p.Key} {p.Value}")));
        _output.WriteLine("soak memory by game process (game hours lived, first and last resident MB, growth first to last window):");
        foreach (var memory in _memory.Where(m => m.LifeSeconds > 0))
        {
            _output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {memory.LifeSeconds / 3600,6:0.00} h  {memory.FirstRss / 1048576.0,6:0.0} -> {memory.LastRss / 1048576.0,6:0.0} MB  {memory.GrowthPercent(),6:0.00} % over {memory.WindowSeconds / 3600:0.##} h windows, {memory.GrowthAfterFirstHourPercent(),5:0.00} % from the second hour"));
        }

        _output.Write(figures.Format());
        return figures;
    }

    /// <summary>
    /// Runs one game process until it is held and killed or its output ends. The returned time is
    /// never below the starting one, and Done is true only when a done report was followed by
    /// ExitOk.
    /// </summary>
    private (double T, int Level, bool Done) RunProcess(double from, int level, string dataFolder, Uri server, SoakSwitchFaults faults)
    {
        var memory = new SoakMemory();
        _memory.Add(memory);
        var t = from;
        var failures = 0;
        var held = false;
        var done = false;
        var holdAsked = false;
        using var process = SoakProcess.Start(_arguments, from, level, dataFolder, server, _errors.Add);
        while (process.ReadLine() is { } line)
        {
            if (SoakReport.Parse(line) is not { } report)
            {
                continue;
            }

            // Keeps game time from running backwards: after 7200, a report stamped 7190 leaves t
            // at 7200.
            t = Math.Max(t, report.T);
            switch (report.Kind)
            {
                case "ready":
                    _toolkitFile = report.Store ?? _toolkitFile;
                    // Compares with what earlier processes saved, so it has to happen before this
                    // process's own saves enter the ledger. For the first process there is nothing
                    // to compare, and the read-back only sets the baseline.
                    Lost($"when the game process started at {SoakSchedule.Clock(t)}", _ledger.CheckReadBack(report));
                    break;
                case "save":
                    _ledger.Saved(report);
                    break;
                case "level":
                    _levelsPlayed++;
                    if (report.Result == "completed")
                    {
                        _levelsCompleted++;
                        _ledger.Completed(report.Level ?? 0);
                    }

                    break;
                case "tick" or "held" or "done":
                    if (report.Rss > 0)
                    {
                        memory.Add(report.T, report.Rss);
                    }

                    // Failures is taken as a running total, so reports of 1, 3 and 3 give 3, added
                    // to the field once after the loop. Calls are summed report by report instead.
                    failures = Math.Max(failures, report.Failures);
                    level = report.Level ?? level;
                    foreach (var (name, count) in report.Calls ?? [])
                    {
                        _hostTraffic[name] = _hostTraffic.GetValueOrDefault(name) + count;
                    }

                    faults.Apply(t);
                    break;
            }

            if (report.Kind == "held")
            {
                // The kill waits for the game's own word that it is held, which is what places it
                // between two frames.
                held = true;
                process.Kill();
                break;
            }

            done |= report.Kind == "done";
            // One hold at most per process, and none after done. Where WaitsForLevelEnd holds, a
            // kill due at 3600 waits for the first level report from then on, perhaps at 3710.
            if (!holdAsked && !done && _nextKill < _schedule.Kills.Count && t >= _schedule.Kills[_nextKill]
                && (!SoakSchedule.WaitsForLevelEnd(_nextKill) || report.Kind == "level"))
            {
                holdAsked = true;
                _nextKill++;
                process.RequestHold();
            }
        }

        _failures += failures;
        _lastT = Math.Max(_lastT, t);
        if (held)
        {
            _restarts++;
            _output.WriteLine($"soak {SoakSchedule.Clock(t)}: game process killed between two frames; restarting it on the same data ({faults.Active})");
            return (t, level, false);
        }

        var exit = process.WaitForExit();
        // ExitOk without a done report is a crash too, because the process stopped before
        // finishing its run.
        if (exit != Program.ExitOk || !done)
        {
            // It died on its own: that is an unhandled failure, and the soak goes on with a new process.
            _crashes++;
            _restarts++;
            _output.WriteLine($"soak {SoakSchedule.Clock(t)}: the game process ended with exit code {exit}; restarting it");
            return (t, level, false);
        }

        return (t, level, true);
    }

    /// <summary>
    /// Counts one loss per check, however many problems it found: three damaged files after one
    /// kill add 1 to _stateLost and print three lines.
    /// </summary>
    private void Lost(string when, IReadOnlyCollection<string> problems)
    {
        if (problems.Count == 0)
        {
            return;
        }

        _stateLost++;
        _output.WriteLine($"soak: state lost {when}:");
        foreach (var problem in problems)
        {
            _output.WriteLine("  " + problem);
        }
    }
}
