namespace DesktopHost.SwitchServer;

/// <summary>How a misbehaving server answers the game's requests.</summary>
public enum SwitchServerFault
{
    /// <summary>Answers as it should.</summary>
    None = 0,

    /// <summary>Every game request gets 500 Internal Server Error.</summary>
    ServerError = 1,

    /// <summary>Every game request gets 200 with bytes that are no document at all.</summary>
    Garbage = 2,
}
