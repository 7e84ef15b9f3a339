using Engine.Core;

namespace Engine.Scenes;

/// <summary>
/// A scene load in progress. <see cref="Progress"/> rises over frames to 0.9 while the scene "loads";
/// the switch then happens at the end of a frame (unless <see cref="AllowActivation"/> holds it back),
/// after which <see cref="IsDone"/> is true and <see cref="Progress"/> is 1. Routines can yield it.
/// </summary>
public sealed class SceneLoadOperation : IRoutineWait
{
    internal const float ReadyProgress = 0.9f;

    internal SceneLoadOperation(string sceneName, bool isAsync)
    {
        SceneName = sceneName;
        IsAsync = isAsync;
    }

    public string SceneName { get; }

    public bool IsAsync { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; private set; }

    /// <summary>While false, the load stops at <see cref="ReadyProgress"/> and waits.</summary>
    public bool AllowActivation { get; set; } = true;

    bool IRoutineWait.IsComplete => IsDone;

    /// <summary>Raised once, right after the new scene is active.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal int FramesLoaded { get; set; }

    internal bool IsReady => !IsAsync || (Progress >= ReadyProgress && AllowActivation);

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
