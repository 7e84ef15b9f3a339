/*
 * Moves the player between the main page, the level list and the gameplay load, and keeps the
 * sound button in step with the listener volume. OnStart collects the level items, and until it
 * has run, unlocking by id finds an empty array. Showing the list starts the scroll hint and
 * schedules StopAnim, which ends the hint and reveals the back button; going back early cancels
 * that call.
 */
using Engine.Core;
using Engine.Preferences;
using Engine.UI;

namespace TarvoloGame;

/// <summary>
/// The main menu's logic: its two pages, the level list and its unlock rules, the loading overlay
/// and the sound toggle. The buttons of the menu scene call its public actions.
/// </summary>
public sealed partial class MainMenuScriptHandler : Behaviour
{
    public const float StopAnimDelay = 1.5f;
    public const float SelfFillStep = 0.006f;

    public static MainMenuScriptHandler? mmsh;

    public SceneObject? mainMenu;
    public SceneObject? levelSelection;
    public SceneObject? levelsParent;
    /// <summary>
    /// A level's id is its index here.
    /// </summary>
    public LevItem[] Levels = [];
    public SceneObject? selectionScene;
    public ScrollIntro? Scroll_Anim;
    public SceneObject? Back_Btn_Level_Selection;
    public SceneObject? loadingPanel;
    public Image? LoadingBar;
    public Label? loading_Text;
    public bool isLoading;
    public Image? soundButton;
    public Sprite? soundOn;
    public Sprite? SoundOff;
    public bool soundState = true;
    /// <summary>
    /// Set before the lock check, so the rewarded-video callback knows which level to unlock.
    /// </summary>
    public int currentSelectedLevel;

    /// <summary>The address openers' settings: privacy policy, the maker's other games, the rating page.</summary>
    public MenuLinks Links = MenuLinks.Default;

    /// <summary>The options card over the menu.</summary>
    public OptionsPanel? Options;

    protected override void OnCreate()
    {
        // The first live menu of a runtime keeps the slot; a destroyed one, or one from another
        // runtime, is replaced.
        if (mmsh is not { IsDestroyed: false } other || other.Runtime != Runtime)
        {
            mmsh = this;
        }
    }

    protected override void OnDestroy()
    {
        // Only the registered menu clears the slot, so destroying a duplicate leaves the live one
        // reachable.
        if (mmsh == this)
        {
            mmsh = null;
        }
    }

    protected override void OnStart()
    {
        Timing.TimeScale = 1f;
        // Children without a LevItem are dropped and the rest close up: for item, label, item, the
        // third child gets id 1, not 2.
        Levels = levelsParent is null ? [] : [.. Enumerable.Range(0, levelsParent.Transform.ChildCount).Select(i => levelsParent.Transform.GetChild(i).SceneObject.GetComponent<LevItem>()).OfType<LevItem>()];
        foreach (var level in Levels)
        {
            level.EnsureFirstLevelPlayable();
        }

        SoundManager._SoundManager?.playMainMenuSounds(1f);
        if (Prefs.GetInt(LevelProgress.ComingFromGameplayKey, 0) == 1)
        {
            Prefs.SetInt(LevelProgress.ComingFromGameplayKey, 0);
            Prefs.Save();
        }

        StoreScriptHandler.storeScript?.InitialiseFirstRun();
        GameOptions.Apply(Runtime);
        var volume = Runtime.Audio.ListenerVolume;
        // Exact comparison suffices for the 1 and 0 that SoundToggle writes; any volume between
        // leaves the button and soundState untouched.
        if (volume == 1f)
        {
            ShowSoundLook(true);
        }
        else if (volume == 0f)
        {
            ShowSoundLook(false);
            soundState = false;
        }
    }

    protected override void OnLateUpdate()
    {
        if (!isLoading || LoadingBar is null)
        {
            return;
        }

        // Advances per frame, not per second: an empty bar takes about 167 frames at 0.006 each.
        LoadingBar.FillAmount = Math.Min(1f, LoadingBar.FillAmount + SelfFillStep);
        if (LoadingBar.FillAmount >= 1f)
        {
            isLoading = false;
        }
    }

    public void showLevelSelection()
    {
        GetAllLevelsUnLocked();
        mainMenu?.SetActive(false);
        levelSelection?.SetActive(true);
        selectionScene?.SetActive(false);
        RestartScrollAnim();
        Back_Btn_Level_Selection?.SetActive(false);
        CallLater(nameof(StopAnim), StopAnimDelay);
    }

    public void backFromLevelSelection()
    {
        levelSelection?.SetActive(false);
        mainMenu?.SetActive(true);
        // A stop left pending would cut short the hint of a list reopened within 1.5 s.
        CancelCall(nameof(StopAnim));
        RestartScrollAnim();
    }

    public void StopAnim()
    {
        if (Scroll_Anim is not null)
        {
            // Rewinding comes first because a disabled hint holds the list where it stands,
            // possibly mid-glide.
            Scroll_Anim.Rewind();
            Scroll_Anim.Enabled = false;
        }

        Back_Btn_Level_Selection?.SetActive(true);
    }

    public void SoundToggle()
    {
        soundState = !soundState;
        ShowSoundLook(soundState);
        // Mutes at the listener, so the volumes set in the options survive a mute.
        Runtime.Audio.ListenerVolume = soundState ? 1f : 0f;
    }

    public void PlayButtonClickSound() => SoundManager._SoundManager?.playButtonClickSound();

    public void Exitbtn() => Engine.Platform.App.Quit();

    public void OpenPrivacyLink() => Links.Open(Links.Privacy);

    public void OpenMoreapps() => Links.Open(Links.MoreGames);

    public void rateUsApp() => Links.Open(Links.Rating);

    private void RestartScrollAnim()
    {
        if (Scroll_Anim is not null)
        {
            Scroll_Anim.Rewind();
            // StopAnim leaves the hint disabled, so rewinding alone would not replay it.
            Scroll_Anim.Enabled = true;
        }
    }

    private void ShowSoundLook(bool on)
    {
        if (soundButton is not null)
        {
            soundButton.Sprite = on ? soundOn : SoundOff;
        }
    }
}
