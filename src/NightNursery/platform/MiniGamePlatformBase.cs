namespace TarvoloGame;

/// <summary>The platforms that run inside a mini-game host, where sharing stands in for some rewards.</summary>
public abstract class MiniGamePlatformBase : PlatformBaseTv
{
    public override bool IsMiniGame => true;

    public override string GetGameId() => string.Empty;

    /// <summary>An ad that asks for the switch shows only when the switch allows ads; others always.</summary>
    public bool AllowShowAd(bool flag) => !flag || SwitchEnable;

    /// <summary>The mini-game hosts bring their own analytics; there is nothing to start.</summary>
    public void InitUmaSDK()
    {
    }

    public bool ShowSimShareDialog(string shareItem, string? channel, string? title, string? message)
    {
        if (!SimAd)
        {
            return true;
        }

        DialogPresenter(new SimulatedDialog(
            2,
            title ?? string.Empty,
            Format("这是一个【{0}】【{1}】【{2}】(模拟广告) 。", channel ?? string.Empty, title ?? string.Empty, message ?? string.Empty),
            "获取",
            () => Receiver.OnShareGameSuccess(shareItem),
            "关闭",
            () => Receiver.OnShareGameFail(shareItem)));
        return true;
    }
}
