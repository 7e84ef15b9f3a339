using Framework.Events;
using Framework.UI;

namespace TarvoloGame;

/// <summary>Opening the no-ads offer for the strategy that decided it is due.</summary>
public sealed partial class AdComponent
{
    /// <summary>The offer's form template.</summary>
    public const string NoAdsTipsFormAssetName = "UI/UIForms/NoAdsTipsForm";

    /// <summary>Pop-ups sit above every other form group.</summary>
    public const string PopUpUIGroupName = "PopUp";

    private const int PopUpUIGroupDepth = 100;
    private const int FormAssetPriority = 50;

    /// <summary>
    /// Opens the offer with <paramref name="tipsState"/> as its user data; true when it opens or is
    /// already open (the player closes that one and hands control back).
    /// </summary>
    internal bool OpenNoAdsTipsForm(StrategyNoAdsTipsState tipsState)
    {
        var ui = GameEntry.UI;
        if (ui.HasUIForm(NoAdsTipsFormAssetName) || ui.IsLoadingUIForm(NoAdsTipsFormAssetName))
        {
            return true;
        }

        if (!ui.HasUIGroup(PopUpUIGroupName) && !ui.AddUIGroup(PopUpUIGroupName, PopUpUIGroupDepth))
        {
            return false;
        }

        ui.OpenUIForm(NoAdsTipsFormAssetName, PopUpUIGroupName, FormAssetPriority, false, tipsState);
        return true;
    }

    /// <summary>An offer that could not be made closes at once, so its strategy is not left waiting for ever.</summary>
    private void OnOpenUIFormFailure(object? sender, GameEventArgs e)
    {
        if (e is OpenUIFormFailureEventArgs { UserData: StrategyNoAdsTipsState tipsState })
        {
            tipsState.OnNoAdsTipsFormClosed();
        }
    }
}
