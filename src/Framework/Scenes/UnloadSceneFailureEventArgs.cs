/*
 * Tells subscribers that SceneManager.UnloadScene was given a name not in its loaded list.
 * Instances are pooled: Create fills one and Clear empties it.
 */
using Framework.Events;
using Framework.References;

namespace Framework.Scenes;

/// <summary>A scene could not be unloaded (it was not loaded).</summary>
public sealed class UnloadSceneFailureEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<UnloadSceneFailureEventArgs>();

    public override int Id => EventId;

    public string SceneAssetName { get; private set; } = string.Empty;

    public object? UserData { get; private set; }

    public static UnloadSceneFailureEventArgs Create(string sceneAssetName, object? userData)
    {
        var e = ReferencePool.Acquire<UnloadSceneFailureEventArgs>();
        e.SceneAssetName = sceneAssetName;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        SceneAssetName = string.Empty;
        // Released so that a pooled instance does not keep the caller's object reachable.
        UserData = null;
    }
}
