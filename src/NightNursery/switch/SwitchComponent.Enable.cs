namespace TarvoloGame;

/// <summary>The switch document's verdict on advertising for this user.</summary>
public sealed partial class SwitchComponent
{
    /// <summary>True when the remote switch allows advertising; false for a white user.</summary>
    public bool SwitchEnable { get; internal set; }
}
