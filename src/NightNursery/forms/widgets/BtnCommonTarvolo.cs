/*
 * Click handlers for the settings screen that hold no state and pass each request on to GameEntry.
 * The three policy buttons share one call and differ only in the key naming the page.
 */
using Engine.Core;
using Framework.Resources;

namespace TarvoloGame;

/// <summary>The settings screen's service buttons, each handed to the platform through the ad component.</summary>
public sealed class BtnCommonTarvolo : Behaviour
{
    public const string LogoutTitle = "提示";
    public const string LogoutMessage = "注销账号将退出游戏，清理游戏数据，确定继续？";

    public void OnContactClick() => GameEntry.Ad.ContactCustomerService();

    public void OnMoreClick() => GameEntry.Ad.MoreWonderful();

    public void OnPrivacyClick() => GameEntry.Ad.PrivacyPolicy("privacy", false);

    public void OnSdkInfoClick() => GameEntry.Ad.PrivacyPolicy("sdk", false);

    public void OnPersonalInfoClick() => GameEntry.Ad.PrivacyPolicy("personal", false);

    /// <summary>
    /// Clicking only opens the dialog. Quit runs from the confirm callback, and no cancel callback
    /// is set, so cancelling triggers nothing from here.
    /// </summary>
    public void OnLogoutClick() => GameEntry.UI.OpenDialog(
        new DialogParams
        {
            Mode = 2,
            Title = LogoutTitle,
            Message = LogoutMessage,
            ConfirmText = "确定",
            OnClickConfirm = _ => GameEntry.Ad.Quit(),
            CancelText = "取消",
        },
        AssetLoadType.AssetBundle);
}
