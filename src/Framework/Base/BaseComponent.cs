/*
 * Exposes the host's BaseManager as a component, forwarding to it and keeping no state of its own,
 * so a speed or pause set here and one set on the manager are the same.
 */
using Framework.Core;
using Framework.Localization;

namespace Framework.Base;

/// <summary>Game speed, pause and shutdown of the framework (see <see cref="BaseManager"/>).</summary>
public sealed class BaseComponent : FrameworkComponent
{
    private BaseManager Manager => Host.Base;

    public bool EditorResourceMode
    {
        get => Manager.EditorResourceMode;
        set => Manager.EditorResourceMode = value;
    }

    public Language EditorLanguage
    {
        get => Manager.EditorLanguage;
        set => Manager.EditorLanguage = value;
    }

    /// <summary>
    /// The manager refuses negative, NaN and infinite values, leaving the speed unchanged; 0 is
    /// accepted and counts as paused.
    /// </summary>
    public float GameSpeed
    {
        get => Manager.GameSpeed;
        set => Manager.GameSpeed = value;
    }

    public bool IsGamePaused => Manager.IsGamePaused;

    public bool IsNormalGameSpeed => Manager.IsNormalGameSpeed;

    public void PauseGame() => Manager.PauseGame();

    public void ResumeGame() => Manager.ResumeGame();

    public void ResetNormalGameSpeed() => Manager.ResetNormalGameSpeed();

    public void Shutdown(ShutdownType shutdownType) => Manager.Shutdown(shutdownType);
}
