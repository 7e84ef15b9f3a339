namespace NightNursery.Desktop.Soak;

/// <summary>Runs a soak from the command line, or one of its game processes.</summary>
public static class SoakCommand
{
    /// <summary>The exit code of a soak that found an exception or lost state.</summary>
    public const int ExitFound = 1;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        SoakArguments arguments;
        try
        {
            arguments = SoakCommandLine.Parse(args, () => Random.Shared.Next(1, 1_000_000));
        }
        catch (CommandLineException e)
        {
            error.WriteLine(e.Message);
            error.WriteLine(SoakCommandLine.HelpText);
            return Program.ExitUsage;
        }

        if (arguments.Child)
        {
            return SoakChild.Run(arguments, output);
        }

        // The driver's own lines would bury the figures; the game processes keep their logs.
        Engine.Diagnostics.Log.ConsoleEnabled = false;
        var figures = new SoakDriver(arguments, output).Run();
        return figures.Exceptions == 0 && figures.StateLost == 0 ? Program.ExitOk : ExitFound;
    }
}
