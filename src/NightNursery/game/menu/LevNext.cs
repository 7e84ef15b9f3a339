using Engine.Core;

namespace TarvoloGame;

/// <summary>The next-level button's video badge: shown while the next level still has to be earned.</summary>
public sealed class LevNext : Behaviour
{
    public SceneObject? VedioIcon;

    protected override void OnUpdate()
    {
        // Without the entry object there is no settings store to ask (a scene opened on its own).
        if (!GameEntry.Exists)
        {
            return;
        }

        var nextUnlocked = LevelProgress.IsUnlocked(LevelProgress.SelectedLevel + 1);
        VedioIcon?.SetActive(!nextUnlocked);
    }
}
