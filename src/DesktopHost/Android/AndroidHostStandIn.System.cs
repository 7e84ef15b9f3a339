/*
 * Registers the calls that are not ads in the same method table. Simple questions return their
 * value directly, while login and the VPN check return null and answer later with a message. Pages
 * and payments go to Presenter, whose callbacks send the player's decision. Settings is read
 * inside each handler, so replacing it affects the next call without registering anything again.
 */
namespace DesktopHost.Android;

/// <summary>Login, the start-up questions, pages, toasts, payment and quitting.</summary>
public sealed partial class AndroidHostStandIn
{
    private void DefineSystemMethods()
    {
        // The answer is an int and runs opposite to the setting: 0 when the game may quit itself,
        // 1 when it may not.
        Define("allowSelfQuit", [], _ => Settings.AllowSelfQuit ? 0 : 1);
        Define("login", [S], _ =>
        {
            Answer("OnLogin", Text(Settings.LoginSucceeds));
            return null;
        });
        // The configured id wins, then the platform's, then a fixed text, so the answer is never
        // null.
        Define("getDeviceIdString", [], _ => Settings.DeviceId ?? _runtime.Platform.DeviceId ?? "desktop-device");
        Define("initAdSdkAtFirst", [], _ => Settings.InitAdSdkAtFirst);
        Define("getGameVersion", [], _ => Settings.GameVersion ?? _buildGameVersion);
        Define("getGameId", [], _ => Settings.GameId ?? _buildGameId);
        Define("checkIvn", [], _ =>
        {
            Answer("OnCheckVpnFinish", Text(Settings.UsesVpn));
            return null;
        });
        Define("isNetworkAvailable", [], _ => Settings.NetworkAvailable);
        Define("moreWonderfulAllowed", [], _ => Settings.MoreGamesAllowed);

        // Nothing was bought on this desktop, so there is nothing left to deliver.
        Define("replenishment", [], _ => null);
        Define("callService", [], _ => ShowPage(HostPage.CustomerService, isFirst: false));
        Define("moreGame", [], _ => ShowPage(HostPage.MoreGames, isFirst: false));
        // The second argument marks the first start; only then does agreeing send OnPrivacyAgreed.
        Define("showPrivacy", [S, B], a => ShowPage(PageOf((string?)a[0]), (bool)a[1]!));
        Define("showToast", [S], a =>
        {
            Presenter.ShowToast((string?)a[0] ?? string.Empty);
            return null;
        });
        Define("copyDeviceId", [], _ =>
        {
            Presenter.ShowToast("设备ID已复制");
            return null;
        });
        Define("pay", [I, S, S, S], a =>
        {
            var payId = (string?)a[1] ?? string.Empty;
            // The pay id is not shown to the player but returned in either message. PaySucceeds is
            // read on confirmation, and a declined payment fails whatever it says.
            Presenter.ShowPayment((int)a[0]!, (string?)a[2] ?? string.Empty, (string?)a[3] ?? string.Empty, confirmed =>
                Answer(confirmed && Settings.PaySucceeds ? "OnPaySuccess" : "OnPayFail", payId));
            return null;
        });
        Define("quit", [], _ =>
        {
            _runtime.Platform.Quit();
            return null;
        });
    }

    /// <summary>The settings buttons ask for "privacy", "personal" and "sdk"; anything else gets the privacy policy.</summary>
    private static HostPage PageOf(string? showType) => showType switch
    {
        "personal" => HostPage.PersonalInformation,
        "sdk" => HostPage.ThirdPartySdks,
        _ => HostPage.Privacy,
    };

    /// <summary>
    /// Always returns null, so the page handlers can be single expressions. A page opened later
    /// passes no callback and therefore sends no message.
    /// </summary>
    private object? ShowPage(HostPage page, bool isFirst)
    {
        Presenter.ShowPage(page, isFirst ? () => AnswerNow("OnPrivacyAgreed", string.Empty) : null);
        return null;
    }
}
