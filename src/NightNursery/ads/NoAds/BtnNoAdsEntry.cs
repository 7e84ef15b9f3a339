using Engine.Core;
using Engine.UI;
using Framework.Events;
using TarvoloPCC;

namespace TarvoloGame;

/// <summary>
/// The scene button of the no-ads offer: shown only to users who get advertising, with the ad-free
/// time left beneath it while there is some. Tapping it opens the offer.
/// </summary>
public sealed class BtnNoAdsEntry : Behaviour
{
    public Label? remainTimerText;

    /// <summary>The button whose click opens the offer; the template wires it.</summary>
    public Button? m_Button;

    public void OnClick() => GameEntry.Ad.OpenNoAdsTipsForm(null);

    protected override void OnStart()
    {
        GameEntry.Event.Subscribe(NoAdsAdCountChangedEvent.EventId, OnNoAdsAdCountChanged);
        m_Button?.Clicked.AddListener(OnClick);
        SceneObject.SetActive(GameEntry.Ad.SwitchEnable);
        RefreshTextObject();
    }

    protected override void OnUpdate()
    {
        if (remainTimerText is null || GameEntry.Ad.IsNoAdsState(NoAdsStateTv.None))
        {
            return;
        }

        remainTimerText.Text = StringUtility.FormatTime(GameEntry.Ad.RemainTimer);
        if (GameEntry.Ad.RemainTimer <= 0f)
        {
            remainTimerText.SceneObject.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        if (GameEntry.Exists)
        {
            GameEntry.Event.Unsubscribe(NoAdsAdCountChangedEvent.EventId, OnNoAdsAdCountChanged);
        }

        m_Button?.Clicked.RemoveListener(OnClick);
    }

    private void OnNoAdsAdCountChanged(object? sender, GameEventArgs e) => RefreshTextObject();

    private void RefreshTextObject() => remainTimerText?.SceneObject.SetActive(!GameEntry.Ad.IsNoAdsState(NoAdsStateTv.None));
}
