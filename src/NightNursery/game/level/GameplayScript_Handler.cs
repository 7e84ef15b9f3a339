using Engine.Core;
using Engine.UI;

namespace TarvoloGame;

/// <summary>
/// The gameplay scene's director: it runs the chosen level and owns the screens around play. Level
/// content, the countdown and the interaction scripts reach it through <see cref="gsh"/>.
/// </summary>
public sealed partial class GameplayScript_Handler : Behaviour
{
    /// <summary>Game seconds between the controls going away and the failed screen, so the frame that
    /// failed the level is drawn without the screen first.</summary>
    public const float FailedScreenDelay = 0.01f;

    /// <summary>Slow motion behind the pause and failed screens: the house still breathes behind them.</summary>
    public const float SlowMotionScale = 0.01f;

    /// <summary>The live handler of the running gameplay scene, or null outside one.</summary>
    public static GameplayScript_Handler? gsh { get; private set; }

    /// <summary>How many times a screen opening asked for an interstitial; whether one shows is the ad strategy's call.</summary>
    public int InterstitialRequests { get; private set; }

    public Label? secondaryObjText;
    public Label? timerText;
    public SceneObject[] gpButtons = [];
    public SceneObject? pauseScreen;
    public SceneObject? failedScreen;
    public SceneObject? completeScreen;
    public SceneObject? Btn_Rebirth;
    public SceneObject? Killer_Baby_Eyes;

    public void HideButtons() => SetButtons(false);

    public void ShowButtons() => SetButtons(true);

    public void showButtons() => SetButtons(true);

    /// <summary>The level is lost, with the revive offer left as it is on the failed screen.</summary>
    public void levelFail_CompleteStatusEvent(int temp)
    {
        _ = temp;
        StartRoutine(FailWithRevive());
    }

    protected override void OnCreate()
    {
        Runtime.Time.TimeScale = 1f;
        gsh ??= this;
    }

    protected override void OnDestroy()
    {
        if (gsh == this)
        {
            gsh = null;
        }
    }

    /// <summary>
    /// One interstitial request per screen opening: a screen asked for again while it is up (back on an
    /// open pause screen, a second failure event) is not a new opening to show an ad for.
    /// </summary>
    private void RequestInterstitial(bool opening)
    {
        if (!opening)
        {
            return;
        }

        InterstitialRequests++;
        if (GameEntry.Exists)
        {
            GameEntry.Ad.ShowGameNormalInsAd();
        }
    }

    private void SetButtons(bool shown)
    {
        foreach (var button in gpButtons)
        {
            button.SetActive(shown);
        }
    }
}
