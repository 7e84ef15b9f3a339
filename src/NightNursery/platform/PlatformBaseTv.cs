using System.Globalization;
using TarvoloPCC;

namespace TarvoloGame;

/// <summary>
/// What every platform of ours shares: the switch verdict, push ads that need no host, the rewarded
/// video with actions, and the dialogs that stand in for ads while there is no host to show them.
/// </summary>
public abstract partial class PlatformBaseTv : PlatformBase
{
    /// <summary>Reward labels are drawn from 0 to this bound (exclusive), so two requests rarely share one.</summary>
    private const int RewardLabelBound = 9999;

    public override bool SwitchEnable => GameEntry.Switch.SwitchEnable;

    /// <summary>Shows a simulated dialog; by default through the game's dialog form. Tests put a recorder here.</summary>
    public Action<SimulatedDialog> DialogPresenter { get; set; } = PlatformForms.OpenDialog;

    public override bool ShowPushGrid9Ad(bool isLimit) => true;

    public override bool HidePushGrid9Ad(bool forceClose) => true;

    public override bool ShowPushBannerAd(bool isLimit) => true;

    public override bool HidePushBannerAd(bool forceClose) => true;

    /// <summary>
    /// The actions wait on the message receiver and the request goes out under a random label; the
    /// receiver calls an action instead of raising the event when the outcome comes back.
    /// </summary>
    public override bool ShowRewardedVideoAd(Action successCallBack, Action failCallback, StrategyType strategyType, bool clickable)
    {
        GameEntry.Ad.AppMsgReceiver.SetRewardAdCallback(successCallBack, failCallback);
        var rewardItem = Random.Shared.Next(RewardLabelBound).ToString(CultureInfo.InvariantCulture);
        return ShowRewardedVideoAd(rewardItem, strategyType, clickable);
    }

    protected static bool SimAd => GameEntry.BuiltinData.BuildInfo?.SimAd ?? false;

    protected static AppMsgReceiver Receiver => GameEntry.Ad.AppMsgReceiver;

    /// <summary>Booleans print as True/False and enumerations by name, whatever the machine's culture.</summary>
    protected static string Format(string format, params object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
