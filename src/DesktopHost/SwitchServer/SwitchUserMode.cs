namespace DesktopHost.SwitchServer;

/// <summary>How the stand-in classifies whoever asks: the one address flag the game reads.</summary>
public enum SwitchUserMode
{
    /// <summary>The address is on the B list: with a version not under review the user gets the full ad treatment.</summary>
    B,

    /// <summary>A clean address: the user is a white user.</summary>
    White,
}
