namespace TarvoloGame;

/// <summary>The one delayed request to add a desktop icon, made only for users who get advertising.</summary>
public sealed partial class AdComponent
{
    /// <summary>Seconds into the session at which the desktop icon is asked for.</summary>
    public const float DesktopIconDelaySeconds = 121f;

    public void StartAutoChekDeskTopIcon()
    {
        if (SwitchEnable)
        {
            CallLater(nameof(AddDesktopIcon), DesktopIconDelaySeconds);
        }
    }

    public void StopAutoChekDeskTopIcon()
    {
        if (SwitchEnable)
        {
            CancelCall(nameof(AddDesktopIcon));
        }
    }
}
