/*
 * Runs the switch server from a command line and reports on it as text. RunAsync has Parse turn
 * the arguments into options, starts the server with them, prints the skipped documents and the
 * address, and then writes a line per logged request until shutdown. Its result is the process
 * exit code: 64 for wrong arguments, 1 for a failed start, 0 after a normal stop.
 */
using System.Globalization;

namespace DesktopHost.SwitchServer;

/// <summary>
/// The stand-in as a program of its own, for testing a phone build against a desktop:
/// <c>--switch-server --port N --documents DIR</c>, optionally <c>--shift-key K</c>,
/// <c>--user b|white</c>, <c>--prefix /path/</c> and <c>--offline</c>. It serves until stopped.
/// </summary>
public static class SwitchServerCommand
{
    public const string Usage = """
        Usage: DesktopHost --switch-server [--port N] [--documents DIR] [--shift-key K] [--user b|white] [--prefix /path/] [--offline]

          --port N          loopback port to listen on (default 0: a free one, printed at start)
          --documents DIR   folder of switch documents, one {gameId}.json each (default: the shipped ones)
          --shift-key K     alphabet shift shared with the game, 1 to 63 (default 23)
          --user b|white    how callers are classified (default b)
          --prefix /path/   path the game's server address ends in (default /)
          --offline         start with game requests dropped
        """;

    /// <summary>Reads the flags; null with a message in <paramref name="error"/> when they are wrong.</summary>
    public static SwitchServerOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        ArgumentNullException.ThrowIfNull(args);
        // Each accepted flag replaces this record with a changed copy, so flags left out keep
        // their defaults and a repeated flag takes its last value.
        var options = new SwitchServerOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            // Accepted at any position and ignored, so callers can pass the whole argument list
            // without cutting off the first entry.
            if (flag is "--switch-server")
            {
                continue;
            }

            if (flag is "--offline")
            {
                options = options with { StartOffline = true };
                continue;
            }

            // Rejecting unknown names before looking for a value means a mistyped flag is reported
            // as unknown, not as lacking a value. A new flag that takes a value must be added here
            // and also get its own case in the switch.
            if (flag is not ("--port" or "--documents" or "--shift-key" or "--user" or "--prefix"))
            {
                error = $"Unknown option '{flag}'.";
                return null;
            }

            if (i + 1 >= args.Count || string.IsNullOrWhiteSpace(args[i + 1]))
            {
                error = $"{flag} needs a value.";
                return null;
            }

            // Moves the index onto the value, so the loop's own increment then skips past it and
            // it is not read as a flag.
            var value = args[++i];
            switch (flag)
            {
                // NumberStyles.None allows digits only, so "-1" and "+80" fail to parse and no
                // lower bound is needed; "70000" parses but is over the limit. The plain case
                // below is reached only with a valid number, so its int.Parse succeeds.
                case "--port" when !int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var port) || port > 65535:
                    error = $"--port needs a port number from 0 to 65535; '{value}' is not one.";
                    return null;
                case "--port":
                    options = options with { Port = int.Parse(value, CultureInfo.InvariantCulture) };
                    break;
                case "--documents":
                    // A relative folder is resolved against the current directory now, so a later
                    // change of directory does not move it.
                    options = options with { DocumentsFolder = Path.GetFullPath(value) };
                    break;
                case "--shift-key" when !int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var shift) || shift is < 1 or > 63:
                    error = $"--shift-key needs a whole number from 1 to 63; '{value}' is not one.";
                    return null;
                case "--shift-key":
                    options = options with { ShiftKey = int.Parse(value, CultureInfo.InvariantCulture) };
                    break;
                case "--user" when value is not ("b" or "white"):
                    error = $"--user is 'b' or 'white'; '{value}' is neither.";
                    return null;
                case "--user":
                    options = options with { UserMode = value == "b" ? SwitchUserMode.B : SwitchUserMode.White };
                    break;
                // Only --prefix gets here, because the name check above has turned away everything
                // without a case. The value is stored as given.
                default:
                    options = options with { PathPrefix = value };
                    break;
            }
        }

        return options;
    }

    public static async Task<int> RunAsync(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        // Null options mean that problem holds the reason, which is printed ahead of the usage
        // text.
        if (Parse(args, out var problem) is not { } options)
        {
            error.WriteLine(problem);
            error.WriteLine(Usage);
            return 64;
        }

        SwitchServerStandIn server;
        try
        {
            // Only the exception types listed in the catch become a message and exit code 1;
            // others pass on to the caller.
            server = await SwitchServerStandIn.StartAsync(options).ConfigureAwait(false);
        }
        catch (Exception e) when (e is IOException or ArgumentException or UnauthorizedAccessException)
        {
            error.WriteLine($"The switch server could not start: {e.Message}");
            return 1;
        }

        // Disposes the server however the block is left, including when waiting for shutdown
        // throws.
        await using (server.ConfigureAwait(false))
        {
            foreach (var line in server.Documents.Problems)
            {
                error.WriteLine($"skipped {line}");
            }

            // Runs on the server's thread for each request added from here on. The time is padded
            // to nine characters with three decimals, so 1.5 prints as four spaces and "1.500s"; a
            // dropped request shows status 0.
            server.Log.Logged += entry => output.WriteLine(
                string.Create(CultureInfo.InvariantCulture, $"{entry.Seconds,9:0.000}s {entry.StatusCode,3} {entry.Method} {entry.Path}{entry.Query}"));
            output.WriteLine($"Switch server on {server.BaseAddress} serving {string.Join(", ", server.Documents.GameIds.Order(StringComparer.Ordinal))}"
                + $" as {server.UserMode} users{(server.Offline ? ", offline" : string.Empty)}; Ctrl+C stops it.");
            // Pushes the address out before the long wait, so a reader of redirected output can
            // learn which port was picked.
            output.Flush();
            await server.WaitForShutdownAsync().ConfigureAwait(false);
        }

        return 0;
    }
}
