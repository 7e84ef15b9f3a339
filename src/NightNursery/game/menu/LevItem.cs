using Engine.Core;

namespace TarvoloGame;

/// <summary>One entry of the level list: its index and the lock, dimming mask and video badge drawn over it.</summary>
public sealed class LevItem : Behaviour
{
    public int Id;
    public SceneObject? lockIcon;
    public SceneObject? Mask;
    public SceneObject? VedioIcon;

    protected override void OnStart() => EnsureFirstLevelPlayable();

    /// <summary>
    /// The first level can always be played, whatever a fresh or damaged settings store says. The menu
    /// calls it too, since its list page starts hidden and an entry's own start comes only when shown.
    /// </summary>
    public void EnsureFirstLevelPlayable()
    {
        if (Id == 0 && !LevelProgress.IsUnlocked(0))
        {
            LevelProgress.Unlock(0);
        }
    }

    public void UnLockLevel()
    {
        LevelProgress.Unlock(Id);
        lockIcon?.SetActive(false);
        Mask?.SetActive(false);
        VedioIcon?.SetActive(false);
    }

    /// <summary>Locked, but without a video on offer.</summary>
    public void UnLockLevelWrite() => VedioIcon?.SetActive(false);
}
