using Engine.Diagnostics;
using Engine.Platform;
using Engine.Raylib.Windowing;
using NightNursery.Benchmarks;

namespace NightNursery.Desktop;

public static class Program
{
    public const int ExitOk = 0;
    public const int ExitFailure = 1;
    public const int ExitNoWindow = 2;
    public const int ExitUsage = 64;

    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        if (SimulateCommandLine.IsSimulation(args))
        {
            return SimulateCommand.Run(args, output, error);
        }

        var parsed = CommandLine.Parse(args);
        if (parsed.Options is not { } options)
        {
            error.WriteLine(parsed.Error);
            error.WriteLine("Run with --help for the options.");
            return ExitUsage;
        }

        if (options.Help)
        {
            output.WriteLine(CommandLine.HelpText);
            output.WriteLine(SimulateCommandLine.HelpText);
            return ExitOk;
        }

        try
        {
            if (options.Benchmark is { } benchmark)
            {
                return RunBenchmark(benchmark, output);
            }

            var dataFolder = Path.GetFullPath(options.DataFolder ?? PlatformServices.UserDataFolder);
            Log.OpenFile(Path.Combine(dataFolder, "logs", "night-nursery.log"));
            try
            {
                return options.Headless ? HeadlessSession.Run(options, dataFolder, output) : WindowSession.Run(options, dataFolder, output, error);
            }
            finally
            {
                Log.OpenFile(null);
            }
        }
        catch (CommandLineException e)
        {
            error.WriteLine(e.Message);
            return ExitUsage;
        }
        catch (WindowUnavailableException e)
        {
            // raylib would end the process without a word; this says why in one line.
            error.WriteLine(e.Message);
            return ExitNoWindow;
        }
    }

    private static int RunBenchmark(string name, TextWriter output)
    {
        var benchmark = BenchmarkCatalog.Find(name)
            ?? throw new CommandLineException($"There is no benchmark named '{name}'; known benchmarks: {string.Join(", ", BenchmarkCatalog.Names)}.");
        output.WriteLine(benchmark.Run());
        return ExitOk;
    }
}
