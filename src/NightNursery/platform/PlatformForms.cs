using Engine.Diagnostics;

namespace TarvoloGame;

/// <summary>
/// Where the platforms open the game's own forms: the dialog that stands in for a simulated ad and
/// the privacy page a host could not show.
/// </summary>
internal static class PlatformForms
{
    public static void OpenDialog(SimulatedDialog dialog)
    {
        Log.Warning($"No dialog form to show the simulated dialog \"{dialog.Title}\": {dialog.Message}");
    }

    public static void OpenPrivacyForm()
    {
        Log.Warning("No privacy form to show in place of the host's privacy page.");
    }
}
