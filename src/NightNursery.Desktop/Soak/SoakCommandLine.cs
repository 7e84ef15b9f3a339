/*
 * Turns the soak's command line into a SoakArguments record, for the driver and for the game
 * processes alike. Parse walks the arguments once, folds each flag into a new copy of the record,
 * and checks which flags are present only after the walk, so they may come in any order. Number
 * vets the numeric values. A bad flag or value leaves as a CommandLineException, which
 * SoakCommand.Run prints together with HelpText.
 */
using System.Globalization;

namespace NightNursery.Desktop.Soak;

/// <summary>The soak's own flags, read apart from the game's.</summary>
public static class SoakCommandLine
{
    public const string ChildFlag = "--soak-child";

    public const string HelpText = """
        Soak: NightNursery.Desktop --soak HOURS [options]
          HOURS               game hours to play headless, as fast as the machine allows, with faults
          --soak-seed N       seed of the fault and kill schedule (default: one drawn and printed)
          --data-dir DIR      the game's data folder (default: a fresh folder under the temporary folder)
        """;

    /// <summary>
    /// A flag added here also needs an arm in Parse's switch, or it is still rejected there as
    /// unknown.
    /// </summary>
    private static readonly HashSet<string> ValuedFlags = new(StringComparer.Ordinal) { "--soak", "--soak-seed", "--soak-from", "--soak-level", "--data-dir", "--switch-server" };

    public static bool IsSoak(IReadOnlyList<string> args) =>
        args.Any(a => a is "--soak" or ChildFlag || a.StartsWith("--soak=", StringComparison.Ordinal));

    /// <param name="drawSeed">Gives the seed when none is on the command line.</param>
    /// <exception cref="CommandLineException">A flag is unknown, repeated or has a bad value.</exception>
    public static SoakArguments Parse(IReadOnlyList<string> args, Func<int> drawSeed)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(drawSeed);
        var result = new SoakArguments();
        // Holds names without values, so "--soak 2" and "--soak=3" together count as a repeat.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var argument = args[i];
            var equals = argument.IndexOf('=', StringComparison.Ordinal);
            // The equals sign must lie past index 2, leaving a name after the dashes: "--soak=8"
            // splits at index 6, while "--=8" stays whole and is refused as unknown.
            var flag = equals > 2 ? argument[..equals] : argument;
            if (!seen.Add(flag))
            {
                throw new CommandLineException($"{flag} is given twice.");
            }

            if (flag == ChildFlag)
            {
                result = result with { Child = true };
                continue;
            }

            if (!ValuedFlags.Contains(flag))
            {
                throw new CommandLineException($"Unknown soak option '{argument}'.");
            }

            // Without an equals sign the next argument is consumed whatever it looks like, so in
            // "--soak --soak-seed 5" the text "--soak-seed" becomes the hours and Number refuses
            // it.
            var value = equals > 2 ? argument[(equals + 1)..] : i + 1 < args.Count ? args[++i] : null;
            if (string.IsNullOrWhiteSpace(value))
            {
                throw new CommandLineException($"{flag} needs a value.");
            }

            // The int casts lose nothing, because Number has already required a whole value within
            // int range.
            result = flag switch
            {
                "--soak" => result with { Hours = Number(flag, value, 0.001, 1000) },
                "--soak-seed" => result with { Seed = (int)Number(flag, value, 0, int.MaxValue, whole: true) },
                "--soak-from" => result with { From = Number(flag, value, 0, 3.6e6) },
                "--soak-level" => result with { FirstLevel = (int)Number(flag, value, 0, 1000, whole: true) },
                "--data-dir" => result with { DataFolder = value },
                "--switch-server" => result with { SwitchServer = value },
                _ => throw new CommandLineException($"Unknown soak option '{argument}'."),
            };
        }

        if (!seen.Contains("--soak"))
        {
            throw new CommandLineException("--soak needs a number of game hours.");
        }

        if (result.Child && (result.DataFolder is null || result.SwitchServer is null))
        {
            throw new CommandLineException("A soak's game process needs --data-dir and --switch-server.");
        }

        // Presence decides, not the value, so an explicit "--soak-seed 0" is kept and drawSeed is
        // not called.
        return seen.Contains("--soak-seed") ? result : result with { Seed = drawSeed() };
    }

    private static double Number(string flag, string value, double min, double max, bool whole = false)
    {
        // NaN compares false with both bounds, so the range tests alone would let it through;
        // IsFinite stops it.
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) || !double.IsFinite(number)
            || number < min || number > max || (whole && number != Math.Floor(number)))
        {
            throw new CommandLineException(string.Create(CultureInfo.InvariantCulture, $"{flag} needs {(whole ? "a whole number" : "a number")} from {min} to {max}; '{value}' is not one."));
        }

        return number;
    }
}
