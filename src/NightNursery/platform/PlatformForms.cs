using Framework.Resources;

namespace TarvoloGame;

/// <summary>
/// Where the platforms open the game's own forms: the dialog that stands in for a simulated ad and
/// the privacy form in place of a page the host could not show. Both come from the built-in
/// resources, which are there before any update.
/// </summary>
internal static class PlatformForms
{
    public static void OpenDialog(SimulatedDialog dialog) => GameEntry.UI.OpenDialog(new DialogParams
    {
        Mode = dialog.Mode,
        Title = dialog.Title,
        Message = dialog.Message,
        ConfirmText = dialog.ConfirmText,
        OnClickConfirm = _ => dialog.OnConfirm(),
        CancelText = dialog.CancelText,
        OnClickCancel = dialog.OnCancel is { } cancel ? _ => cancel() : null,
    });

    public static void OpenPrivacyForm() => GameEntry.UI.OpenUIForm(UIFormId.PrivacyForm, AssetLoadType.Resources);
}
