/*
 * Turns the argument list into a DesktopOptions record, or into one message that says what is
 * wrong. Parse walks the arguments once from left to right: Split separates a flag from an inline
 * value, a first switch settles switches and host flags, and the flags left over read a value that
 * a second switch converts and checks. Rules about combinations run after the loop, when every
 * flag is known. Bad input comes back as a failed CommandLineResult rather than an exception, and
 * the options are only data: other classes open the folders, windows and servers they name.
 */
using System.Globalization;
using DesktopHost.Android;
using NightNursery.Benchmarks;

namespace NightNursery.Desktop;

/// <summary>Reads the executable's flags; bad input gets a message that says what to change.</summary>
public static class CommandLine
{
    /// <summary>The flags, with the benchmarks as the catalog holds them.</summary>
    public static string HelpText { get; } =
        HelpTemplate.Replace("{benchmarks}", string.Join(", ", BenchmarkCatalog.Names), StringComparison.Ordinal) + "\n" + HostCommandLine.HelpText;

    /// <summary>
    /// Being a constant, this text is available when the HelpText initializer above runs; a static
    /// field declared here would still be null at that moment. The raw string keeps braces
    /// literally, so {benchmarks} stays in place until HelpText replaces it.
    /// </summary>
    private const string HelpTemplate = """
        Night Nursery

        Usage: NightNursery.Desktop [options]

          --help              show this text
          --headless          run without a window, on null devices
          --seconds N         stop after N simulated seconds (with --headless)
          --data-dir DIR      keep preferences, logs and saves in DIR instead of the user data folder
          --scene NAME        start with the scene NAME instead of the first scene
          --editor            run as in the editor (the running-in-editor flag is true)
          --benchmark NAME    run a benchmark and print its figures ({benchmarks})
          --screenshot FILE   draw the starting scene in a hidden window, write a PNG to FILE and exit
          --frames N          frames to draw before the screenshot (default 30)
          --size WxH          window size in pixels (default 1280x720), e.g. 720x1280 for a phone held upright
          --switch-server URL send switch and heartbeat requests to URL instead of a stand-in started on loopback
          --offline           start no switch server: the game uses its built-in switch document
          --inspector         open the operations inspector at once (F1 or a long press in the top-left corner toggles it)
          --touch             treat the window as a phone's touch screen: the pointer is a finger and the play controls show
          --switch-user b|white  how the switch server stand-in classifies the player (default b)
          --switch-log FILE   write every request the switch server stand-in sees to FILE as JSON lines
          --autoplay N|all    the bot plays level N (1 is the menu's first) or every level in turn through the
                              player's controls; with --headless it prints each level's game seconds

        The Android host stand-in (also read from host.json in the data folder):
        """;

    /// <summary>
    /// Stops at the first error in argument order, so a later mistake is not reported until the
    /// earlier one is corrected. --help gets no shortcut: "--help --bogus" fails on the unknown
    /// option and shows no help.
    /// </summary>
    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new DesktopOptions();
        // Holds flag names without their values, so "--seconds=5 --seconds 6" counts as a repeat.
        // The checks after the loop also use it to tell a flag that was given from an option that
        // merely has its default.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var (flag, inlineValue) = Split(args[i]);
            if (!seen.Add(flag))
            {
                return CommandLineResult.Fail($"{flag} is given twice.");
            }

            switch (flag)
            {
                case "--help" or "-h":
                    options = options with { Help = true };
                    continue;
                case "--headless":
                    options = options with { Headless = true };
                    continue;
                case "--editor":
                    options = options with { Editor = true };
                    continue;
                case "--offline":
                    options = options with { Offline = true };
                    continue;
                case "--inspector":
                    options = options with { Inspector = true };
                    continue;
                case "--touch":
                    options = options with { Touch = true };
                    continue;
                // These flags leave the switch to have their value read below. A new flag with a
                // value belongs both here and in the second switch: absent here it is an unknown
                // option, absent there it would be stored as a benchmark name.
                case "--seconds" or "--data-dir" or "--scene" or "--benchmark" or "--screenshot" or "--frames" or "--switch-server" or "--size" or "--switch-user" or "--switch-log" or "--autoplay":
                    break;
                case var host when HostCommandLine.IsFlag(host):
                    // A host flag takes the next argument whatever it looks like, even one that
                    // starts with "--", unlike the desktop flags further down. Advancing i
                    // consumes the value, so the loop does not read it again as a flag.
                    var hostValue = HostCommandLine.TakesValue(host) ? inlineValue ?? (i + 1 < args.Count ? args[++i] : null) : null;
                    if (HostCommandLine.TakesValue(host) && string.IsNullOrWhiteSpace(hostValue))
                    {
                        return CommandLineResult.Fail($"{host} needs a value.");
                    }

                    try
                    {
                        // Applied to throwaway settings just to check the value, so a bad one is
                        // reported as a command line error. HostSetup.Install applies the flag
                        // again later, over the settings read from host.json.
                        HostCommandLine.Apply(new HostSettings(), host, hostValue);
                    }
                    catch (FormatException e)
                    {
                        return CommandLineResult.Fail(e.Message);
                    }

                    // Builds a new list with this flag at the end. The order must stay as typed
                    // because HostSetup applies the flags one after another.
                    options = options with { HostFlags = [.. options.HostFlags, new(host, hostValue)] };
                    continue;
                default:
                    return CommandLineResult.Fail($"Unknown option '{args[i]}'.");
            }

            // An inline value wins; otherwise the next argument is used unless it starts with
            // "--". So "--seconds --headless" reports a missing value instead of swallowing the
            // second flag, while "--seconds -5" gets through to the range check and its clearer
            // message. A value that itself starts with "--" has to be written inline, as in
            // "--scene=--x".
            var value = inlineValue ?? (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null);
            // "--scene=" gives an empty inline value, not null, so the next argument is left alone
            // and the flag fails here.
            if (string.IsNullOrWhiteSpace(value))
            {
                return CommandLineResult.Fail($"{flag} needs a value.");
            }

            switch (flag)
            {
                case "--seconds":
                    // The invariant culture makes "0.5" mean one half on every system, and
                    // exponents work too: "1e2" is 100. NaN and infinity parse as doubles, so they
                    // need the separate finite check before the value is turned into a frame
                    // count. Zero is accepted and steps no frames.
                    if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !double.IsFinite(seconds) || seconds < 0)
                    {
                        return CommandLineResult.Fail($"--seconds needs a number of seconds, 0 or more; '{value}' is not one.");
                    }

                    options = options with { Seconds = seconds };
                    break;
                case "--size":
                    if (!TryParseSize(value, out var width, out var height))
                    {
                        return CommandLineResult.Fail($"--size needs WIDTHxHEIGHT in pixels, each 64 to 8192; '{value}' is not one.");
                    }

                    // The extra flag is needed because "--size 1280x720" gives the same numbers as
                    // the defaults but must still count as the user's choice.
                    options = options with { WindowWidth = width, WindowHeight = height, WindowSizeGiven = true };
                    break;
                case "--data-dir":
                    options = options with { DataFolder = value };
                    break;
                case "--scene":
                    options = options with { Scene = value };
                    break;
                case "--screenshot":
                    options = options with { Screenshot = value };
                    break;
                case "--switch-server":
                    // The slash is added before the check, so the text that is checked is exactly
                    // the text that is stored, and SwitchServer ends in '/' whenever it is set.
                    var address = value.EndsWith('/') ? value : value + "/";
                    if (!TarvoloGame.SwitchServerAddress.IsServerAddress(address))
                    {
                        return CommandLineResult.Fail($"--switch-server needs an http or https address without a query; '{value}' is not one.");
                    }

                    options = options with { SwitchServer = address };
                    break;
                case "--switch-log":
                    options = options with { SwitchLog = value };
                    break;
                case "--switch-user":
                    if (value is not ("b" or "white"))
                    {
                        return CommandLineResult.Fail($"--switch-user is 'b' or 'white'; '{value}' is neither.");
                    }

                    // Just "b" and "white" get past the check above, in lower case, so whatever is
                    // not "b" here is "white".
                    options = options with { SwitchUser = value == "b" ? DesktopHost.SwitchServer.SwitchUserMode.B : DesktopHost.SwitchServer.SwitchUserMode.White };
                    break;
                case "--autoplay":
                    if (AutoplayLevels(value) is not { } levels)
                    {
                        return CommandLineResult.Fail($"--autoplay needs a level from 1 to {TarvoloGame.LevelAutoplay.LevelCount()}, or 'all'; '{value}' is neither.");
                    }

                    options = options with { Autoplay = levels };
                    break;
                case "--frames":
                    // NumberStyles.None allows digits alone: "+5", "-5" and " 5" fail, and so does
                    // a number too large for an int.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                    {
                        return CommandLineResult.Fail($"--frames needs a whole number of frames, 1 or more; '{value}' is not one.");
                    }

                    options = options with { Frames = frames };
                    break;
                default:
                    // The one flag left from the list in the first switch is --benchmark. Its name
                    // is not looked up here; Program does that when it runs the benchmark.
                    options = options with { Benchmark = value };
                    break;
            }
        }

        // The combination checks wait until the loop is over so that the order of flags does not
        // matter: "--seconds 5 --headless" is as good as the reverse.
        if (options.Seconds is not null && !options.Headless)
        {
            return CommandLineResult.Fail("--seconds only works with --headless.");
        }

        // Frames has a default of 30 and cannot show whether the flag was typed, hence the look
        // into seen. Even "--frames 30" is refused without --screenshot.
        if (seen.Contains("--frames") && options.Screenshot is null)
        {
            return CommandLineResult.Fail("--frames only works with --screenshot.");
        }

        if (options.Offline && options.SwitchServer is not null)
        {
            return CommandLineResult.Fail("--offline and --switch-server exclude each other.");
        }

        // SwitchUser is never null, so its value cannot reveal that the flag was given; seen can,
        // and serves for both flags.
        foreach (var standInFlag in new[] { "--switch-user", "--switch-log" })
        {
            if (seen.Contains(standInFlag) && (options.Offline || options.SwitchServer is not null))
            {
                return CommandLineResult.Fail($"{standInFlag} sets up the stand-in, which --offline and --switch-server do without.");
            }
        }

        if (options.Autoplay is not null && options.Scene is not null)
        {
            return CommandLineResult.Fail("--autoplay opens the gameplay scene itself; leave out --scene.");
        }

        if (options.Seconds is not null && options.Autoplay is not null)
        {
            return CommandLineResult.Fail("--autoplay runs until the levels are played; leave out --seconds.");
        }

        if (options.Screenshot is not null && options.Headless)
        {
            return CommandLineResult.Fail("--screenshot needs the window and cannot be used with --headless.");
        }

        return CommandLineResult.Ok(options);
    }

    /// <summary>
    /// Converts the 1-based level a user types to the 0-based index the options hold. With three
    /// levels "all" gives 0, 1, 2 and "3" gives just 2, while "0", "4" and "ALL" give null, which
    /// the caller turns into an error.
    /// </summary>
    private static int[]? AutoplayLevels(string value)
    {
        var count = TarvoloGame.LevelAutoplay.LevelCount();
        if (value == "all")
        {
            return [.. Enumerable.Range(0, count)];
        }

        return int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var level) && level >= 1 && level <= count ? [level - 1] : null;
    }

    /// <summary>
    /// "1280x720" or "1280X720" gives 1280 and 720. "1280x" fails on its empty second part, and
    /// "1280x720x2" because it has three. The outputs may hold a partial result when this returns
    /// false, so use them only on true.
    /// </summary>
    private static bool TryParseSize(string value, out int width, out int height)
    {
        // Both outputs need a value up front, since the chain below stops at its first failure and
        // may never reach the parsing.
        width = height = 0;
        var parts = value.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 64 and <= 8192 && height is >= 64 and <= 8192;
    }

    /// <summary>
    /// Cuts at the first '=' alone, so "--data-dir=a=b" gives the value "a=b". At least one
    /// character must stand between "--" and '=': "--=x" stays whole and ends as an unknown option,
    /// as does "-h=1".
    /// </summary>
    private static (string Flag, string? Value) Split(string argument)
    {
        var equals = argument.IndexOf('=', StringComparison.Ordinal);
        return argument.StartsWith("--", StringComparison.Ordinal) && equals > 2
            ? (argument[..equals], argument[(equals + 1)..])
            : (argument, null);
    }
}
