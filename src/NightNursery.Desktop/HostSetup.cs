using System.Text.Json;
using DesktopHost.Android;
using Engine.Core;
using Engine.Diagnostics;

namespace NightNursery.Desktop;

/// <summary>
/// Puts the Android host stand-in behind the game: host.json in the data folder, then the --host-*
/// flags, answering with the build's own game id and version unless told otherwise.
/// </summary>
public static class HostSetup
{
    public static AndroidHostStandIn Install(EngineRuntime runtime, DesktopOptions options, string dataFolder, bool windowed)
    {
        var settings = ReadSettings(Path.Combine(dataFolder, HostSettingsFile.FileName));
        string? logPath = null;
        foreach (var (flag, value) in options.HostFlags)
        {
            settings = HostCommandLine.Apply(settings, flag, value);
            logPath = flag == "--host-log" ? value : logPath;
        }

        var log = OpenLog(logPath);
        var (gameId, gameVersion) = BuildIdentity();
        var host = AndroidHost.Install(runtime, settings, log, windowed, gameId, gameVersion);
        Log.Info($"Android host stand-in ready ({(host.Settings.Instant ? "instant answers" : "overlays in the window")}){(logPath is null ? string.Empty : ", logging to " + logPath)}.");
        return host;
    }

    /// <summary>A log file that cannot be written is reported; the host still keeps its log in memory.</summary>
    private static HostLog OpenLog(string? path)
    {
        try
        {
            return new HostLog(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"The host log {path} cannot be written: {e.Message}");
            return new HostLog();
        }
    }

    /// <summary>A host.json that cannot be used is reported and the host answers with its defaults.</summary>
    private static HostSettings ReadSettings(string path)
    {
        try
        {
            return HostSettingsFile.Load(path);
        }
        catch (InvalidDataException e)
        {
            Log.Error($"host.json is not used: {e.Message}");
            return new HostSettings();
        }
    }

    /// <summary>The game id and version of the build's BuildInfo asset, when the content has one.</summary>
    private static (string GameId, string GameVersion) BuildIdentity()
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        var file = Directory.Exists(content)
            ? Directory.EnumerateFiles(content, "BuildInfo*", SearchOption.AllDirectories).FirstOrDefault()
            : null;
        if (file is null)
        {
            return (string.Empty, string.Empty);
        }

        try
        {
            using var json = JsonDocument.Parse(File.ReadAllText(file));
            return (Member(json.RootElement, "GameId"), Member(json.RootElement, "GameVersion"));
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            Log.Warning($"The host stand-in could not read {file}: {e.Message}");
            return (string.Empty, string.Empty);
        }
    }

    private static string Member(JsonElement root, string name) =>
        root.ValueKind == JsonValueKind.Object && root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString()! : string.Empty;
}
