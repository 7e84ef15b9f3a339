using Engine.Core;

namespace TarvoloGame;

/// <summary>The next-level button's video badge: shown while the next level still has to be earned.</summary>
public sealed class LevNext : Behaviour
{
    public SceneObject? VedioIcon;

    /// <summary>The level flow the button belongs to; it knows whether there is a next level at all.</summary>
    public GameplayScript_Handler? Handler;

    protected override void OnUpdate()
    {
        // After the last level there is nothing to earn.
        if (Handler is { HasNextLevel: false })
        {
            VedioIcon?.SetActive(false);
            return;
        }

        // Without the entry object there is no settings store to ask (a scene opened on its own).
        if (!GameEntry.Exists)
        {
            return;
        }

        var nextUnlocked = LevelProgress.IsUnlocked(LevelProgress.SelectedLevel + 1);
        VedioIcon?.SetActive(!nextUnlocked);
    }
}
