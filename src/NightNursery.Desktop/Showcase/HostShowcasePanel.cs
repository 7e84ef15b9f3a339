/*
 * Turns a table of captions and ad component calls into a column of buttons, and shows the latest
 * answer under it. HostShowcaseScene calls Build to lay out the buttons and both text lines;
 * OnStart then loads the build info and subscribes to four game events. Answers arrive either
 * through the callbacks given to a request or through those events, and both paths end in Report,
 * which keeps the history and rewrites the status line. OnUpdate redraws the clock, and OnDestroy
 * takes the subscriptions back.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Framework.Events;
using TarvoloGame;
using TarvoloPCC;

namespace NightNursery.Desktop.Showcase;

/// <summary>The buttons of the host showcase and the line that tells what came back.</summary>
public sealed class HostShowcasePanel : Behaviour
{
    private static readonly Vector4 Face = new(0.12f, 0.14f, 0.22f, 0.88f);

    /// <summary>
    /// Grows by one entry per report and is not trimmed, so it holds the full history while the
    /// status line shows the last entry.
    /// </summary>
    private readonly List<string> _outcomes = [];
    private Label? _status;
    private Label? _clock;

    public IReadOnlyList<string> Outcomes => _outcomes;

    /// <summary>The buttons by caption, for the player's tests.</summary>
    public Dictionary<string, Button> Buttons { get; } = new(StringComparer.Ordinal);

    public void Build(UIRect canvas)
    {
        var column = canvas.CreateChild("Requests", new RectPlacement(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(24, -96), new Vector2(250, 520)));
        // Each entry is one button, from top to bottom. The rewarded video reports through its two
        // callbacks and also has an event subscription, so one click can add more than one
        // outcome.
        var requests = new (string Caption, Action<AdComponent> Request)[]
        {
            ("激励视频", p => p.ShowRewardedVideoAd(() => Report("激励视频：获得奖励"), () => Report("激励视频：未获得奖励"), StrategyType.NONE, true)),
            ("半屏插屏 (定时)", p => p.ShowInterstitialAd(false, StrategyType.TIMER, StrategySubAdType.HALF, true, false)),
            ("全屏插屏", p => p.ShowInterstitialAd(false, StrategyType.SWITCH, StrategySubAdType.FULL, false, false)),
            ("原生插屏 (定时)", p => p.ShowNativeAd(false, false, StrategyAdType.NATIVE_INS, StrategyType.TIMER, StrategySubAdType.TEMPLATE, true)),
            ("原生转横幅", p => p.ShowNativeAd(false, false, StrategyAdType.NATIVE_INS_2_BANNER, StrategyType.SWITCH, StrategySubAdType.NATIVE_INS_2_BANNER, false)),
            ("横幅", p => p.ShowBannerAd(false, StrategyType.BANNER, true)),
            ("原生图标", p => p.ShowNativeIconAd(false, StrategySubAdType.SELF, StrategyType.ICON, true)),
            ("开屏广告", p => p.ShowSplashAd()),
            ("隐私政策", p => p.PrivacyPolicy("privacy", false)),
            ("联系客服", p => p.ContactCustomerService()),
            ("支付 6 元", p => p.Pay(600, "showcase-pay", "星星礼包", "60 颗星星")),
            ("提示", p => p.ShowToast("这是一条提示", 2)),
        };
        for (var i = 0; i < requests.Length; i++)
        {
            var (caption, request) = requests[i];
            // Rows are 38 high and 44 apart, leaving a gap of 6. The twelfth starts at -484 and
            // ends at -522, which is -618 from the canvas top, just above the status line at -640;
            // another row would run into it.
            var placement = new RectPlacement(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, -i * 44), new Vector2(250, 38));
            var face = column.CreateChild(caption, placement).SceneObject.AddComponent<Image>();
            face.Color = Face;
            var button = face.SceneObject.AddComponent<Button>();
            button.TintedGraphic = face;
            // GameEntry.Ad is looked up at the click, not while building. The request variable is
            // declared inside the loop, so each listener keeps its own.
            button.Clicked.AddListener(() => request(GameEntry.Ad));
            var label = face.Rect.CreateChild("Caption", RectPlacement.Stretched).SceneObject.AddComponent<Label>();
            (label.Text, label.FontSize, label.Alignment, label.Color, label.RaycastTarget) = (caption, 20, BoxAlignment.MiddleCenter, Vector4.One, false);
            Buttons[caption] = button;
        }

        _status = Line(canvas, "Status", -640, 22);
        _clock = Line(canvas, "Clock", -672, 18);
    }

    protected override void OnStart()
    {
        // Reads the text asset that HostShowcaseScene assigned before it created this panel.
        GameEntry.BuiltinData.InitBuildInfo();
        GameEntry.Event.Subscribe(RewardedVideoAdEventArgs.EventId, OnHostEvent);
        GameEntry.Event.Subscribe(PaymentEndEventArgs.EventId, OnHostEvent);
        GameEntry.Event.Subscribe(ShowSplashAdFinishedEventArgs.EventId, OnHostEvent);
        GameEntry.Event.Subscribe(PrivacyEventArgs.EventId, OnHostEvent);
        Report("点击左侧按钮向宿主请求广告");
    }

    protected override void OnUpdate()
    {
        if (_clock is not null)
        {
            var paused = GameEntry.Base.IsGamePaused ? "（已暂停）" : string.Empty;
            // Invariant formatting keeps the decimal point the same on every machine: 12.34
            // seconds reads 12.3.
            _clock.Text = string.Format(CultureInfo.InvariantCulture, "游戏时间 {0:0.0} 秒{1}", Runtime.Time.Time, paused);
        }
    }

    protected override void OnDestroy()
    {
        // The entry may already be gone when the scene is torn down, and then there is no event
        // component to unsubscribe from.
        if (GameEntry.Exists)
        {
            GameEntry.Event.Unsubscribe(RewardedVideoAdEventArgs.EventId, OnHostEvent);
            GameEntry.Event.Unsubscribe(PaymentEndEventArgs.EventId, OnHostEvent);
            GameEntry.Event.Unsubscribe(ShowSplashAdFinishedEventArgs.EventId, OnHostEvent);
            GameEntry.Event.Unsubscribe(PrivacyEventArgs.EventId, OnHostEvent);
        }
    }

    /// <summary>
    /// The last arm stands for PrivacyEventArgs, the only other type subscribed in OnStart. A
    /// further subscription needs its own arm, or it would be reported as consent to the privacy
    /// policy.
    /// </summary>
    private void OnHostEvent(object? sender, GameEventArgs e) => Report(e switch
    {
        RewardedVideoAdEventArgs r => $"激励视频 {r.Args}：{(r.IsSuccess ? "成功" : "失败")}",
        PaymentEndEventArgs p => $"支付 {p.PayId}：{(p.IsSuccess ? "成功" : "失败")}",
        ShowSplashAdFinishedEventArgs => "开屏广告结束",
        _ => "已同意隐私政策",
    });

    private void Report(string outcome)
    {
        _outcomes.Add(outcome);
        // Before Build there is no label; the outcome is still kept in the list.
        if (_status is not null)
        {
            _status.Text = "最近结果：" + outcome;
        }
    }

    /// <summary>
    /// Anchored at the canvas's top-left corner, so y is negative and counts downwards.
    /// </summary>
    private static Label Line(UIRect canvas, string name, float y, float size)
    {
        var label = canvas.CreateChild(name, new RectPlacement(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(24, y), new Vector2(700, 30))).SceneObject.AddComponent<Label>();
        (label.FontSize, label.Color, label.RaycastTarget) = (size, new Vector4(1f, 0.93f, 0.75f, 1), false);
        return label;
    }
}
