using Engine.Diagnostics;
using Framework.Core;
using Framework.Localization;

namespace Framework.Base;

/// <summary>
/// Game speed and pause. The game speed is the engine's time scale itself, so a speed set elsewhere
/// (a pause screen slowing the game to 0.01) is what a pause remembers and a resume restores.
/// </summary>
public sealed class BaseManager : FrameworkModule
{
    private readonly ITimeScale _timeScale;
    private readonly Action<ShutdownType> _shutdown;
    private readonly RefusalWarnings _refusals = new(() => "Base");
    private float _speedBeforePause = 1f;

    /// <param name="timeScale">The engine's time scale.</param>
    /// <param name="shutdown">Stops the framework and then, by the type, restarts or quits the application.</param>
    public BaseManager(ITimeScale timeScale, Action<ShutdownType> shutdown)
    {
        _timeScale = timeScale ?? throw new ArgumentNullException(nameof(timeScale));
        _shutdown = shutdown ?? throw new ArgumentNullException(nameof(shutdown));
    }

    /// <summary>Resources come straight from the project, as in the editor.</summary>
    public bool EditorResourceMode { get; set; }

    /// <summary>The language forced while in the editor; Unspecified for none.</summary>
    public Language EditorLanguage { get; set; } = Language.Unspecified;

    public float GameSpeed
    {
        get => _timeScale.TimeScale;
        set
        {
            if (_refusals.Accept(value >= 0f && float.IsFinite(value), value, nameof(GameSpeed)))
            {
                _timeScale.TimeScale = value;
            }
        }
    }

    public bool IsGamePaused => GameSpeed <= 0f;

    public bool IsNormalGameSpeed => GameSpeed == 1f;

    /// <summary>Stops game time, remembering the speed for <see cref="ResumeGame"/>. Does nothing while paused.</summary>
    public void PauseGame()
    {
        if (IsGamePaused)
        {
            return;
        }

        _speedBeforePause = GameSpeed;
        GameSpeed = 0f;
    }

    /// <summary>Restores the speed the game had when it was paused. Does nothing unless paused.</summary>
    public void ResumeGame()
    {
        if (!IsGamePaused)
        {
            return;
        }

        GameSpeed = _speedBeforePause;
    }

    /// <summary>Back to speed 1, which also ends a pause.</summary>
    public void ResetNormalGameSpeed()
    {
        _speedBeforePause = 1f;
        GameSpeed = 1f;
    }

    public void Shutdown(ShutdownType shutdownType) => _shutdown(shutdownType);
}
