using System.Diagnostics;
using System.Globalization;

namespace NightNursery.Desktop.Soak;

/// <summary>One game process of a soak, started from this executable with the soak's flags.</summary>
public sealed class SoakProcess : IDisposable
{
    private readonly Process _process;
    private readonly Action<string> _errorLine;

    private SoakProcess(Process process, Action<string> errorLine)
    {
        _process = process;
        _errorLine = errorLine;
    }

    /// <param name="errorLine">Gets every line of the process's standard error, on a thread of its own.</param>
    public static SoakProcess Start(SoakArguments arguments, double from, int firstLevel, string dataFolder, Uri switchServer, Action<string> errorLine)
    {
        ArgumentNullException.ThrowIfNull(arguments);
        var start = new ProcessStartInfo
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var (program, leading) = Executable();
        start.FileName = program;
        foreach (var argument in leading.Concat(
        [
            SoakCommandLine.ChildFlag, "--soak", arguments.Hours.ToString("R", CultureInfo.InvariantCulture),
            "--soak-seed", arguments.Seed.ToString(CultureInfo.InvariantCulture), "--soak-from", from.ToString("R", CultureInfo.InvariantCulture),
            "--soak-level", firstLevel.ToString(CultureInfo.InvariantCulture), "--data-dir", dataFolder, "--switch-server", switchServer.ToString(),
        ]))
        {
            start.ArgumentList.Add(argument);
        }

        var process = new Process { StartInfo = start };
        var soak = new SoakProcess(process, errorLine);
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { } line)
            {
                soak._errorLine(line);
            }
        };
        process.Start();
        process.BeginErrorReadLine();
        return soak;
    }

    /// <summary>The next line of its standard output; null once it has ended.</summary>
    public string? ReadLine() => _process.StandardOutput.ReadLine();

    public void RequestHold()
    {
        _process.StandardInput.WriteLine("hold");
        _process.StandardInput.Flush();
    }

    /// <summary>Kills it where it stands: no shutdown, no last save.</summary>
    public void Kill()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
    }

    /// <summary>Waits for it to end by itself and gives its exit code.</summary>
    public int WaitForExit()
    {
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }

        _process.Dispose();
    }

    /// <summary>This executable: its native launcher when it has one, else the runtime host with its assembly.</summary>
    private static (string Program, string[] Leading) Executable()
    {
        var assembly = typeof(SoakProcess).Assembly.Location;
        var launcher = Path.ChangeExtension(assembly, OperatingSystem.IsWindows() ? ".exe" : null);
        if (File.Exists(launcher))
        {
            return (launcher, []);
        }

        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } given ? given : "dotnet";
        return (host, [assembly]);
    }
}
