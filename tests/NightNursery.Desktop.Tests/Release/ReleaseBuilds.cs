using System.Diagnostics;
using System.Text.RegularExpressions;

namespace NightNursery.Desktop.Tests.Release;

/// <summary>
/// Both release zips, made once by the real publish script into a scratch folder for every test of the
/// release builds (a publish takes tens of seconds, so it is shared).
/// </summary>
public sealed partial class ReleaseBuilds : IAsyncLifetime
{
    public static readonly string[] Runtimes = ["linux-x64", "win-x64"];

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "nn-release-" + Guid.NewGuid().ToString("N"));

    public string Version { get; private set; } = "";

    public string ScriptOutput { get; private set; } = "";

    /// <summary>Why these tests cannot run here, or null: the script is bash and the linux build must start on this machine.</summary>
    public static string? SkipReason { get; } = FindSkipReason();

    public static string RepositoryRoot { get; } = FindRoot();

    public string ZipOf(string runtime) => Path.Combine(Folder, $"NightNursery-{Version}-{runtime}.zip");

    public async Task InitializeAsync()
    {
        if (SkipReason is not null)
        {
            return;
        }

        var buildInfo = File.ReadAllText(Path.Combine(RepositoryRoot, "src", "NightNursery", "content", "BuildInfo.json"));
        Version = GameVersion().Match(buildInfo).Groups[1].Value;
        var start = new ProcessStartInfo("bash") { WorkingDirectory = RepositoryRoot };
        start.ArgumentList.Add(Path.Combine(RepositoryRoot, "tools", "publish"));
        start.ArgumentList.Add(Folder);
        var (code, output, error) = await ChildProcess.RunAsync(start);
        ScriptOutput = output;
        if (code != 0)
        {
            throw new InvalidOperationException($"tools/publish failed ({code}):\n{output}\n{error}");
        }
    }

    public Task DisposeAsync()
    {
        if (Directory.Exists(Folder))
        {
            Directory.Delete(Folder, recursive: true);
        }

        return Task.CompletedTask;
    }

    private static string? FindSkipReason()
    {
        if (!OperatingSystem.IsLinux() || System.Runtime.InteropServices.RuntimeInformation.OSArchitecture != System.Runtime.InteropServices.Architecture.X64)
        {
            return "the release builds are made and started on linux-x64";
        }

        return File.Exists("/usr/bin/zip") ? null : "tools/publish needs zip (Debian package zip)";
    }

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "NightNursery.sln")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new InvalidOperationException("the tests run outside the repository");
    }

    [GeneratedRegex("\"GameVersion\"\\s*:\\s*\"([^\"]+)\"")]
    private static partial Regex GameVersion();
}
