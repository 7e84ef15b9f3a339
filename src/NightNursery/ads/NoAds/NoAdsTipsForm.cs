using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Framework.Events;
using Framework.Resources;
using TarvoloPCC;

namespace TarvoloGame;

/// <summary>
/// The no-ads offer: the videos watched so far against the full count, the half and full marks, the
/// ad-free time left and the button that starts the next video. Its progress pieces are UI items
/// loaded one after the other when the form is made, so the count of pieces follows the configuration.
/// </summary>
public sealed class NoAdsTipsForm : UGuiForm
{
    public const int LoadAssetPriority = 50;
    public const string HalfCaption = "半免";
    public const string FullCaption = "全免";

    public Label? remainTipsText;
    public Label? remainTimerText;
    public SceneObject? progressSpaceNode;
    public Label? progressText;

    /// <summary>The rule under the title, written from the configuration when the form opens.</summary>
    public Label? m_RuleText;

    public string[] loadAssetNames = ["no_ads_progress_item", "no_ads_icon_half", "no_ads_icon_full"];

    private readonly List<Image> _progressItemsFg = [];
    private int m_LoadItemIndex;
    private bool m_IsInit;
    private StrategyNoAdsTipsState? m_OwnerState;
    private LoadAssetCallbacks? m_LoadCallbacks;

    public bool IsInit => m_IsInit;

    public IReadOnlyList<Image> ProgressItemsFg => _progressItemsFg;

    public StrategyNoAdsTipsState? OwnerState => m_OwnerState;

    public void OnRewardButtonClick() => GameEntry.Ad.ShowNoAdsRewardVideoAd();

    public void OnCloseButtonClick()
    {
        HandBack();
        Close();
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_LoadCallbacks = new LoadAssetCallbacks(OnItemLoaded, OnItemFailed);
        m_LoadItemIndex = 0;
        LoadNextItem();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_OwnerState = userData as StrategyNoAdsTipsState;
        GameEntry.Ad.SetNoAdsTipsShowing(true);
        GameEntry.Event.Subscribe(NoAdsAdCountChangedEvent.EventId, OnNoAdsAdCountChanged);
        if (m_RuleText is not null && GameEntry.Ad.StrategyNoAds?.cfg is { } cfg)
        {
            m_RuleText.Text = string.Format(CultureInfo.InvariantCulture, "{0} 个视频后半免，{1} 个视频后全免", cfg.HALF, cfg.FULL);
        }

        if (m_IsInit)
        {
            RefreshDisplay();
        }
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (!GameEntry.Ad.IsNoAdsState(NoAdsStateTv.None) && remainTimerText is not null)
        {
            remainTimerText.Text = StringUtility.FormatTime(GameEntry.Ad.RemainTimer);
        }
    }

    /// <summary>
    /// However the form goes (its button, a scene change, shutdown), the strategy that opened it gets
    /// control back, so it never waits for a form that is no longer there.
    /// </summary>
    protected override void OnClose(bool isShutdown, object? userData)
    {
        // At shutdown the entry object may already be gone; then there is nobody left to tell.
        if (GameEntry.Exists)
        {
            GameEntry.Event.Unsubscribe(NoAdsAdCountChangedEvent.EventId, OnNoAdsAdCountChanged);
            GameEntry.Ad.SetNoAdsTipsShowing(false);
            if (!isShutdown)
            {
                HandBack();
            }
        }

        m_OwnerState = null;
        base.OnClose(isShutdown, userData);
    }

    private void HandBack()
    {
        var owner = m_OwnerState;
        m_OwnerState = null;
        owner?.OnNoAdsTipsFormClosed();
    }

    private void LoadNextItem() =>
        GameEntry.Resource.LoadAsset(
            AssetUtility.GetUiItemAsset(loadAssetNames[m_LoadItemIndex], AssetLoadType.Resources),
            typeof(ObjectTemplate),
            LoadAssetPriority,
            m_LoadCallbacks!);

    private void OnItemLoaded(string assetName, object asset, float duration, object? userData)
    {
        if (IsDestroyed || progressSpaceNode is null || asset is not ObjectTemplate template)
        {
            return;
        }

        var parent = progressSpaceNode.Transform;
        var cfg = GameEntry.Ad.StrategyNoAds?.cfg;
        switch (m_LoadItemIndex)
        {
            case 0:
                for (var i = 0; i < (cfg?.FULL ?? 0); i++)
                {
                    var item = Place(template, parent);
                    if (item.ChildCount > 0 && item.GetChild(0).SceneObject.GetComponent<Image>() is { } fill)
                    {
                        fill.FillAmount = i < GameEntry.Ad.NoAdsAdCount ? 1f : 0f;
                        _progressItemsFg.Add(fill);
                    }
                }

                break;
            case 1:
                Place(template, parent).SiblingIndex = Math.Clamp(cfg?.HALF ?? 0, 0, parent.ChildCount - 1);
                break;
            default:
                Place(template, parent);
                break;
        }

        m_LoadItemIndex++;
        if (m_LoadItemIndex < loadAssetNames.Length)
        {
            LoadNextItem();
            return;
        }

        m_IsInit = true;
        RefreshDisplay();
    }

    /// <summary>Without its pieces the form still shows the count and the time; the rest are not asked for.</summary>
    private void OnItemFailed(string assetName, LoadResourceStatus status, string errorMessage, object? userData) =>
        Log.Warning($"NoAdsTipsForm: {assetName} could not be loaded ({status}: {errorMessage})");

    private static Transform Place(ObjectTemplate template, Transform parent)
    {
        var placed = template.Instantiate(parent).Transform;
        placed.LocalScale = System.Numerics.Vector3.One;
        return placed;
    }

    private void OnNoAdsAdCountChanged(object? sender, GameEventArgs e) => RefreshDisplay();

    private void RefreshDisplay()
    {
        var ad = GameEntry.Ad;
        var count = ad.NoAdsAdCount;
        if (progressText is not null)
        {
            progressText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, ad.StrategyNoAds?.cfg.FULL ?? 0);
        }

        for (var i = 0; i < _progressItemsFg.Count; i++)
        {
            _progressItemsFg[i].FillAmount = i < count ? 1f : 0f;
        }

        if (remainTipsText is not null)
        {
            remainTipsText.Text = "剩余时间(" + (ad.IsNoAdsState(NoAdsStateTv.Half) ? HalfCaption : FullCaption) + "):";
        }

        if (remainTimerText is not null)
        {
            remainTimerText.Transform.Parent?.SceneObject.SetActive(!ad.IsNoAdsState(NoAdsStateTv.None));
            remainTimerText.Text = StringUtility.FormatTime(ad.RemainTimer);
        }
    }
}
