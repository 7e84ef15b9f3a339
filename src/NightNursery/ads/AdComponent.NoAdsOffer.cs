using Framework.Events;
using Framework.Resources;
using Framework.UI;

namespace TarvoloGame;

/// <summary>Opening the no-ads offer, for the strategy that decided it is due or for the player.</summary>
public sealed partial class AdComponent
{
    /// <summary>The form group pop-ups open in, above the forms of the start-up chain.</summary>
    public const string PopUpUIGroupName = "PopUp";

    private const int PopUpUIGroupDepth = 100;

    /// <summary>Takes the offer instead of the form, where no form can open (a headless simulation); the player then closes it.</summary>
    internal Func<StrategyNoAdsTipsState?, bool>? NoAdsOfferOverride { get; set; }

    /// <summary>
    /// Opens the offer with <paramref name="tipsState"/> (if any) as its user data, in the group its
    /// table row names; true when it opens or is already there. An offer already on screen is left
    /// as it is: the player closes that one.
    /// </summary>
    public bool OpenNoAdsTipsForm(StrategyNoAdsTipsState? tipsState)
    {
        if (NoAdsOfferOverride is { } answer)
        {
            return answer(tipsState);
        }

        var ui = GameEntry.UI;
        var assetName = AssetUtility.GetUIFormAsset(nameof(UIFormId.NoAdsTipsForm), AssetLoadType.Resources);
        if (ui.HasUIForm(assetName) || ui.IsLoadingUIForm(assetName))
        {
            return true;
        }

        if (!ui.HasUIGroup(PopUpUIGroupName))
        {
            ui.AddUIGroup(PopUpUIGroupName, PopUpUIGroupDepth);
        }

        return ui.OpenUIForm(UIFormId.NoAdsTipsForm, AssetLoadType.Resources, tipsState) is not null;
    }

    /// <summary>An offer that could not be made counts as closed at once, so its strategy is not left waiting for ever.</summary>
    private void OnOpenUIFormFailure(object? sender, GameEventArgs e)
    {
        if (e is OpenUIFormFailureEventArgs { UserData: StrategyNoAdsTipsState tipsState })
        {
            tipsState.OnNoAdsTipsFormClosed();
        }
    }
}
