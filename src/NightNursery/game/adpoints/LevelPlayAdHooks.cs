using Engine.Core;

namespace TarvoloGame;

/// <summary>
/// Calls the level's ad-point hooks at the edges of play: the game starts when the intro is over (the
/// cut scene ended or was skipped, or the loading moment passed for a level without one), and ends when
/// the failed or complete screen shows, the level object goes away, or the scene is left. A revive
/// starts play again. It reads only the handler's level and screens, so the screens can be rebuilt
/// freely as long as the handler still names them.
/// </summary>
public sealed class LevelPlayAdHooks : Behaviour
{
    public GameplayScript_Handler? handler;

    /// <summary>Active until play first begins; its ad point acts when it is hidden.</summary>
    public SceneObject? beforePlay;

    /// <summary>Active while play runs; its ad point acts when it first starts.</summary>
    public SceneObject? inPlay;

    private float _sinceStart;
    private bool _playing;
    private AdSwitchPoint? _point;

    /// <summary>Whether the level is being played as the hooks last saw it.</summary>
    public bool IsPlaying => _playing;

    protected override void OnUpdate()
    {
        _sinceStart += Runtime.Time.DeltaTime;
        var playing = ReadPlaying();
        if (playing == _playing)
        {
            return;
        }

        _playing = playing;
        if (playing)
        {
            Started();
        }
        else
        {
            Ended();
        }
    }

    protected override void OnDisable()
    {
        if (_playing)
        {
            _playing = false;
            Ended();
        }
    }

    private bool ReadPlaying()
    {
        if (handler is not { IsDestroyed: false } h || h.currentLevelModel is not { IsDestroyed: false } level
            || !level.SceneObject.ActiveInHierarchy || Shown(h.failedScreen) || Shown(h.completeScreen))
        {
            return false;
        }

        return level.containsCutScene ? h.primaryObjectives : _sinceStart >= h.loadingScreenDisplayTime;
    }

    private void Started()
    {
        beforePlay?.SetActive(false);
        inPlay?.SetActive(true);
        _point = handler?.currentLevelModel?.GetComponent<AdSwitchPoint>();
        _point?.OnGameStart();
    }

    private void Ended()
    {
        if (inPlay is { IsDestroyed: false })
        {
            inPlay.SetActive(false);
        }

        // The point's object may already be gone with the scene; the hook only talks to the ad component.
        _point?.OnGameEnd();
    }

    private static bool Shown(SceneObject? screen) => screen is { IsDestroyed: false, ActiveInHierarchy: true };
}
