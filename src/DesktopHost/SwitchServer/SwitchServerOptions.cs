using Engine.Core;

namespace DesktopHost.SwitchServer;

/// <summary>How a switch server stand-in is started.</summary>
public sealed record SwitchServerOptions
{
    /// <summary>The folder of documents that ships with the stand-in.</summary>
    public static string DefaultDocumentsFolder => Path.Combine(AppContext.BaseDirectory, "content", "SwitchDocuments");

    /// <summary>The loopback port; 0 picks a free one.</summary>
    public int Port { get; init; }

    public string DocumentsFolder { get; init; } = DefaultDocumentsFolder;

    /// <summary>The alphabet shift shared with the game, 1 to 63.</summary>
    public int ShiftKey { get; init; } = ShiftScrambler.DefaultShiftKey;

    /// <summary>The path the game's server address ends in; it starts and ends with '/'.</summary>
    public string PathPrefix { get; init; } = "/";

    public SwitchUserMode UserMode { get; init; } = SwitchUserMode.B;

    public bool StartOffline { get; init; }

    public int LogCapacity { get; init; } = 1000;

    /// <summary>Stamps the request log; the machine's clock unless a test gives its own.</summary>
    public IClock Clock { get; init; } = new RealClock();
}
