/*
 * Recognises a simulator run and turns its arguments into a SimulateArguments record. Parse walks
 * the list once, accepting both "--flag value" and "--flag=value", and copies the record with one
 * member changed per flag. Any mistake ends the walk with a CommandLineException, whose message
 * SimulateCommand prints above HelpText.
 */
using System.Globalization;

namespace NightNursery.Desktop;

/// <summary>The simulator's own flags, read apart from the game's since they share none.</summary>
public static class SimulateCommandLine
{
    public const string HelpText = """
        Strategy simulator: NightNursery.Desktop --simulate DOCUMENT [options]
          DOCUMENT            a switch document file, scrambled as the server sends it or plain JSON
          --hours N           simulated hours of game time (default 1)
          --white             simulate a white user (default: a B user)
          --seed S            seed the schedules so a run can be repeated
          --player FILE       the scripted player (JSON: menu_seconds, level_seconds, reward_every_levels,
                              accept_no_ads, ad_seconds)
          --timeline FILE     write every platform call and player event to FILE as JSON lines
          --plot FILE.png     draw the timeline to a PNG picture
        """;

    /// <summary>
    /// Finds the flag at any position, in either form, so other options may come before it.
    /// </summary>
    public static bool IsSimulation(IReadOnlyList<string> args) =>
        args.Any(a => a == "--simulate" || a.StartsWith("--simulate=", StringComparison.Ordinal));

    /// <exception cref="CommandLineException">A flag is unknown, repeated or lacks its value.</exception>
    public static SimulateArguments Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var result = new SimulateArguments();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var argument = args[i];
            var equals = argument.IndexOf('=', StringComparison.Ordinal);
            // Only the first equals sign splits: "--plot=a=b.png" gives the flag "--plot" and the
            // value "a=b.png". The sign must follow at least one character after the dashes, so
            // "--=x" stays whole and is rejected as unknown.
            var flag = equals > 2 ? argument[..equals] : argument;
            string? inline = equals > 2 ? argument[(equals + 1)..] : null;
            // Compares the name without its value, so "--hours 1 --hours=2" counts as a repeat.
            if (!seen.Add(flag))
            {
                throw new CommandLineException($"{flag} is given twice.");
            }

            // Handled before the value lookup, which would otherwise take the next argument as its
            // value.
            if (flag == "--white")
            {
                result = result with { White = true };
                continue;
            }

            // A stray word that belongs to no flag ends up here too.
            if (flag is not ("--simulate" or "--hours" or "--seed" or "--player" or "--timeline" or "--plot"))
            {
                throw new CommandLineException($"Unknown option '{argument}' for --simulate.");
            }

            // The next argument is taken, and skipped by the loop, unless it starts with two
            // dashes. So "--seed -5" works, "--hours --white" lacks a value, and a file name
            // starting with two dashes needs the equals form.
            var value = inline ?? (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null);
            if (string.IsNullOrWhiteSpace(value))
            {
                throw new CommandLineException($"{flag} needs a value.");
            }

            // The last arm is --plot, since the check above let no other name through. A new flag
            // needs an entry in both places, or its value would land in Plot.
            result = flag switch
            {
                "--simulate" => result with { Document = value },
                "--hours" => result with { Hours = ParseHours(value) },
                "--seed" => result with { Seed = ParseSeed(value) },
                "--player" => result with { Player = value },
                "--timeline" => result with { Timeline = value },
                _ => result with { Plot = value },
            };
        }

        return result;
    }

    /// <summary>
    /// Takes fractions and exponents with a decimal point: "0.5" is half an hour and "1e2" is 100.
    /// Zero, negatives, NaN and infinity are refused.
    /// </summary>
    private static double ParseHours(string value) =>
        double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var hours) && double.IsFinite(hours) && hours > 0
            ? hours
            : throw new CommandLineException($"--hours needs a number of hours above 0; '{value}' is not one.");

    /// <summary>
    /// A leading sign is allowed, but "1.5" and values outside the int range, such as 3000000000,
    /// are refused.
    /// </summary>
    private static int ParseSeed(string value) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed)
            ? seed
            : throw new CommandLineException($"--seed needs a whole number; '{value}' is not one.");
}
