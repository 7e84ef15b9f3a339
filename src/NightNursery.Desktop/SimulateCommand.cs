/*
 * Drives one simulation from arguments to exit code. Run parses the flags, reads every input, runs
 * the simulation with console logging off, prints the summary and then writes the optional files.
 * Failures are sorted by exception type: bad flags give the usage code and the help text, bad
 * input gives ExitDataError, and a failed write gives the general failure code.
 */
using System.Globalization;
using TarvoloGame;

namespace NightNursery.Desktop;

/// <summary>Runs the strategy simulator from the command line: reads its files, prints the summary, writes the timeline and the picture.</summary>
public static class SimulateCommand
{
    /// <summary>
    /// Returned for a SimulationInputException, so a script can tell bad input from wrong flags or
    /// a failed write.
    /// </summary>
    public const int ExitDataError = 65;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        SimulateArguments arguments;
        try
        {
            arguments = SimulateCommandLine.Parse(args);
        }
        catch (CommandLineException e)
        {
            error.WriteLine(e.Message);
            error.WriteLine(SimulateCommandLine.HelpText);
            return Program.ExitUsage;
        }

        try
        {
            var document = ReadFile(arguments.Document, "switch document");
            var player = arguments.Player is { } playerFile ? SimulationPlayer.Parse(ReadFile(playerFile, "player file")) : new SimulationPlayer();
            // Needed on every run although no flag names it: without this file beside the program
            // the run ends with ExitDataError.
            var buildInfo = ReadFile(Path.Combine(AppContext.BaseDirectory, "content", "BuildInfo.json"), "build record");
            // The game's own log lines (a headless game without procedures or forms) would bury the table.
            var console = Engine.Diagnostics.Log.ConsoleEnabled;
            Engine.Diagnostics.Log.ConsoleEnabled = false;
            SimulationResult result;
            try
            {
                result = StrategySimulation.Run(document, new SimulationOptions(arguments.Hours, arguments.White, arguments.Seed, player, buildInfo));
            }
            finally
            {
                // The switch is shared by the whole process, so its earlier value is put back even
                // when the simulation throws.
                Engine.Diagnostics.Log.ConsoleEnabled = console;
            }

            // Printed before any file is written, so the table is already out if the timeline or
            // plot then fails.
            output.Write(SimulationSummary.Of(result).Format());
            // An existing file is overwritten. If this write fails, the plot is not attempted.
            if (arguments.Timeline is { } timeline)
            {
                using var writer = new StreamWriter(timeline);
                TimelineWriter.Write(result.Timeline, writer);
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Timeline: {result.Timeline.Count} lines in {timeline}"));
            }

            if (arguments.Plot is { } plot)
            {
                TimelinePlot.Save(result, plot);
                output.WriteLine($"Plot: {plot}");
            }

            return Program.ExitOk;
        }
        catch (SimulationInputException e)
        {
            error.WriteLine(e.Message);
            return ExitDataError;
        }
        catch (IOException e)
        {
            error.WriteLine($"A file could not be written: {e.Message}");
            return Program.ExitFailure;
        }
        catch (UnauthorizedAccessException e)
        {
            error.WriteLine($"A file could not be written: {e.Message}");
            return Program.ExitFailure;
        }
    }

    private static string ReadFile(string path, string what)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // Read failures change type here so that Run reports them as bad input; left as
            // IOException, they would reach the handlers that speak of a file that could not be
            // written.
            throw new SimulationInputException($"The {what} '{path}' cannot be read: {e.Message}");
        }
    }
}
