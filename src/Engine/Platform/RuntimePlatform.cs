namespace Engine.Platform;

/// <summary>What the game runs on; the desktop reports its system, as editor or player.</summary>
public enum RuntimePlatform
{
    WindowsEditor,
    WindowsPlayer,
    MacEditor,
    MacPlayer,
    LinuxEditor,
    LinuxPlayer,
    Android,
    IPhone,
    Tizen,
    PlayStation4,
    XboxOne,
    WebPlayer,
}
