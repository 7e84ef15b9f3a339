using Engine.Core;

namespace TarvoloGame;

// The night's music as a level opens, and the marker that the player is in the gameplay scene.
public sealed partial class GameplayScript_Handler
{
    /// <summary>The gameplay music sits below the menu's, under the level's own sounds and the baby.</summary>
    public const float GameplayMusicVolume = 0.65f;

    private void StartGameplaySounds()
    {
        SoundManager._SoundManager?.playGameplaySounds(GameplayMusicVolume);
        if (Runtime.Preferences.GetInt(LevelProgress.ComingFromGameplayKey) == 0)
        {
            Runtime.Preferences.SetInt(LevelProgress.ComingFromGameplayKey, 1);
            Runtime.Preferences.Save();
        }
    }
}
