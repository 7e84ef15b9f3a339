using Engine.Core;
using Engine.Input;
using Engine.UI;
using Kivra;

namespace TarvoloGame;

// Who owns the pointer: the player's view during play, the screens while one of them is up.
public sealed partial class GameplayScript_Handler
{
    /// <summary>The options card, opened over the pause screen.</summary>
    public OptionsPanel? optionsPanel;

    /// <summary>The canvases of play (timer, objective, aiming dot, touch controls), put away while a screen is up.</summary>
    public Canvas[] playHud = [];

    /// <summary>True while a screen covers play: the cursor is free and the player stands still.</summary>
    public bool IsScreenOpen =>
        IsShown(pauseScreen) || IsShown(failedScreen) || IsShown(completeScreen) || IsShown(loadingScreen);

    public void playButtonSound() => SoundManager._SoundManager?.playButtonClickSound();

    /// <summary>The skip button's click; the skip itself is the level's.</summary>
    public void skipButtonPressed() => playButtonSound();

    /// <summary>The pause screen's options button.</summary>
    public void openOptions()
    {
        playButtonSound();
        optionsPanel?.Open();
    }

    /// <summary>
    /// Frees the cursor for the screens while one is up and takes it back for looking once they are all
    /// gone. The player's input is switched off meanwhile, so a key held when the screen came up does not
    /// walk the player on behind it, and a click meant for a button does not pick up what lies behind.
    /// </summary>
    private void RefreshPlayInput()
    {
        var screenOpen = IsScreenOpen;
        var input = Runtime.Input;
        input.CursorLock = screenOpen ? CursorLockMode.None : CursorLockMode.Locked;
        input.CursorVisible = screenOpen;
        foreach (var canvas in playHud)
        {
            canvas.Enabled = !screenOpen;
        }

        if (player is null)
        {
            return;
        }

        foreach (var handler in player.SceneObject.GetComponentsInChildren<InputHandler>(includeInactive: true))
        {
            handler.Enabled = !screenOpen;
            if (screenOpen)
            {
                handler.movementInputData?.ResetInput();
                handler.cameraInputData?.ResetInput();
                handler.interactionInputData?.ResetInput();
            }
        }

        foreach (var ray in player.SceneObject.GetComponentsInChildren<RaycasterScript>(includeInactive: true))
        {
            ray.Enabled = !screenOpen;
        }
    }

    private static bool IsShown(SceneObject? screen) => screen is { ActiveSelf: true, IsDestroyed: false };
}
