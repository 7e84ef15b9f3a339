using Engine.Diagnostics;
using Framework.Resources;
using Framework.Sound;
using Framework.UI;

namespace TarvoloGame;

/// <summary>
/// The operations layer opens forms by their id in the "UIForm" table, so which template a form is
/// and how it opens are data; UI sounds are rows of the "UISound" table in the same way.
/// </summary>
public static class UIExtension
{
    public const int UIFormPriority = 50;
    public const int UISoundAssetPriority = 30;
    public const string UISoundGroupName = "UISound";

    /// <summary>The serial id of the opening form, or null when the id has no row or a single-instance form is already there.</summary>
    public static int? OpenUIForm(this UIComponent uiComponent, UIFormId uiFormId, AssetLoadType loadType, object? userData = null) =>
        uiComponent.OpenUIForm((int)uiFormId, loadType, userData);

    public static int? OpenUIForm(this UIComponent uiComponent, int uiFormId, AssetLoadType loadType, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(uiComponent);
        var row = GameEntry.DataTable.GetDataTable<DRUIForm>()?.GetDataRow(uiFormId);
        if (row is null)
        {
            Log.Warning($"Can not load UI form '{uiFormId}' from data table.");
            return null;
        }

        var assetName = AssetUtility.GetUIFormAsset(row.AssetName, loadType);
        if (!row.AllowMultiInstance && (uiComponent.IsLoadingUIForm(assetName) || uiComponent.HasUIForm(assetName)))
        {
            return null;
        }

        return uiComponent.OpenUIForm(assetName, row.UIGroupName, UIFormPriority, row.PauseCoveredUIForm, userData);
    }

    public static bool HasUIForm(this UIComponent uiComponent, UIFormId uiFormId, AssetLoadType loadType, string? uiGroupName = null) =>
        uiComponent.GetUIForm(uiFormId, loadType, uiGroupName) is not null;

    public static UGuiForm? GetUIForm(this UIComponent uiComponent, UIFormId uiFormId, AssetLoadType loadType, string? uiGroupName = null)
    {
        ArgumentNullException.ThrowIfNull(uiComponent);
        var row = GameEntry.DataTable.GetDataTable<DRUIForm>()?.GetDataRow((int)uiFormId);
        if (row is null)
        {
            return null;
        }

        var assetName = AssetUtility.GetUIFormAsset(row.AssetName, loadType);
        UIForm? form;
        if (string.IsNullOrEmpty(uiGroupName))
        {
            form = uiComponent.GetUIForm(assetName);
        }
        else
        {
            form = uiComponent.GetUIGroup(uiGroupName)?.GetUIForm(assetName);
        }

        return form?.Logic as UGuiForm;
    }

    public static void CloseUIForm(this UIComponent uiComponent, UGuiForm uiForm)
    {
        ArgumentNullException.ThrowIfNull(uiComponent);
        uiComponent.CloseUIForm((UIFormLogic)uiForm);
    }

    /// <summary>
    /// Shows a dialog, unless the current start-up step cannot show forms yet: then the confirm action
    /// runs at once, as a native message box answered with its default button would.
    /// </summary>
    public static void OpenDialog(this UIComponent uiComponent, DialogParams dialogParams, AssetLoadType loadType = AssetLoadType.Resources)
    {
        ArgumentNullException.ThrowIfNull(uiComponent);
        ArgumentNullException.ThrowIfNull(dialogParams);
        if (ProcedureBase.CurrentUsesNativeDialog(GameEntry.Procedure))
        {
            dialogParams.OnClickConfirm?.Invoke(dialogParams.UserData);
            return;
        }

        uiComponent.OpenUIForm(UIFormId.DialogForm, loadType, dialogParams);
    }

    /// <summary>Plays a row of the "UISound" table in the "UISound" group; an id without a row plays nothing.</summary>
    public static int? PlayUISound(this SoundComponent soundComponent, int uiSoundId, AssetLoadType loadType = AssetLoadType.Resources, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(soundComponent);
        var row = GameEntry.DataTable.GetDataTable<DRUISound>()?.GetDataRow(uiSoundId);
        if (row is null)
        {
            Log.Warning($"Can not load UI sound '{uiSoundId}' from data table.");
            return null;
        }

        var playSoundParams = new PlaySoundParams { Priority = row.Priority, Loop = false, VolumeInSoundGroup = row.Volume, SpatialBlend = 0f };
        return soundComponent.PlaySound(AssetUtility.GetUISoundAsset(row.AssetName, loadType), UISoundGroupName, UISoundAssetPriority, playSoundParams, userData);
    }
}
