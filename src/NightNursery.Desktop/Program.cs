using Engine.Diagnostics;
using Engine.Platform;
using NightNursery.Desktop.Benchmarks;

namespace NightNursery.Desktop;

public static class Program
{
    public const int ExitOk = 0;
    public const int ExitNoWindow = 2;
    public const int ExitUsage = 64;

    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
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
            return ExitOk;
        }

        try
        {
            if (options.Benchmark is { } benchmark)
            {
                return RunBenchmark(benchmark, output);
            }

            if (!options.Headless)
            {
                error.WriteLine("The window is not available yet; run with --headless (see --help).");
                return ExitNoWindow;
            }

            var dataFolder = Path.GetFullPath(options.DataFolder ?? PlatformServices.UserDataFolder);
            Log.OpenFile(Path.Combine(dataFolder, "logs", "night-nursery.log"));
            try
            {
                return HeadlessSession.Run(options, dataFolder, output);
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
    }

    private static int RunBenchmark(string name, TextWriter output)
    {
        output.WriteLine(BenchmarkCatalog.Run(name));
        return ExitOk;
    }
}
