using System.Diagnostics;
using System.Runtime.InteropServices;
using Engine.Raylib.Windowing;

namespace Engine.Raylib.Tests.Windowing;

/// <summary>
/// Makes sure the window tests have an X display: the one already there, or a virtual one started
/// for the test run. The fixture holds a connection to the virtual server for the whole run and the
/// server quits when its last client leaves, so it goes away even if the test process crashes.
/// </summary>
public sealed partial class DisplayFixture : IDisposable
{
    private readonly Process? _virtualServer;
    private readonly IntPtr _connection;
    private readonly string? _previousDisplay;

    public DisplayFixture()
    {
        if (SkipReason is not null || DisplayCheck.FindProblem() is null)
        {
            return;
        }

        _previousDisplay = Environment.GetEnvironmentVariable("DISPLAY");
        _virtualServer = StartVirtualServer(out var display);
        _connection = DisplayCheck.Connect(display);
        if (_connection == IntPtr.Zero)
        {
            _virtualServer.Kill();
            throw new InvalidOperationException($"Xvfb started on {display} but refuses connections");
        }

        SetDisplay(display);
    }

    /// <summary>Why the window tests cannot run here, or null when they can.</summary>
    public static string? SkipReason { get; } = FindSkipReason();

    public void Dispose()
    {
        if (_virtualServer is null)
        {
            return;
        }

        SetDisplay(_previousDisplay);
        DisplayCheck.Disconnect(_connection);
        _virtualServer.Kill();
        _virtualServer.WaitForExit();
        _virtualServer.Dispose();
    }

    private static string? FindSkipReason()
    {
        if (DisplayCheck.FindProblem() is null || FindVirtualServer() is not null)
        {
            return null;
        }

        return "window test skipped: no X display and no Xvfb to start one (install xvfb and xauth, as .ci/run does)";
    }

    private static string? FindVirtualServer() =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, "Xvfb"))
            .FirstOrDefault(File.Exists);

    /// <summary>Xvfb picks a free display number and prints it once it accepts connections; <paramref name="options"/> go on its command line.</summary>
    internal static Process StartVirtualServer(out string display, params string[] options)
    {
        var start = new ProcessStartInfo(FindVirtualServer()!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp", "-terminate" }.Concat(options))
        {
            start.ArgumentList.Add(argument);
        }

        var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
        var errors = new List<string>();
        server.ErrorDataReceived += (_, e) =>
        {
            lock (errors)
            {
                if (e.Data is not null)
                {
                    errors.Add(e.Data);
                }
            }
        };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLine();
        if (!int.TryParse(number, out _))
        {
            server.Kill();
            lock (errors)
            {
                throw new InvalidOperationException("Xvfb did not report a display: " + string.Join(" | ", errors));
            }
        }

        display = ":" + number;
        return server;
    }

    /// <summary>
    /// raylib reads DISPLAY from the C library's environment, which .NET's own copy does not reach on
    /// Linux, so both are set.
    /// </summary>
    internal static void SetDisplay(string? display)
    {
        Environment.SetEnvironmentVariable("DISPLAY", display);
        _ = display is null ? UnsetEnvironment("DISPLAY") : SetEnvironment("DISPLAY", display, 1);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnvironment(string name);
}
