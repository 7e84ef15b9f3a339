/*
 * Tells subscribers that SceneManager.UnloadScene has removed a scene from its loaded list.
 * Instances are pooled, so handlers should copy values they need later.
 */
using Framework.Events;
using Framework.References;

namespace Framework.Scenes;

/// <summary>A scene's objects were destroyed and it is no longer loaded.</summary>
public sealed class UnloadSceneSuccessEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<UnloadSceneSuccessEventArgs>();

    public override int Id => EventId;

    public string SceneAssetName { get; private set; } = string.Empty;

    public object? UserData { get; private set; }

    public static UnloadSceneSuccessEventArgs Create(string sceneAssetName, object? userData)
    {
        // May return a used instance, hence both properties are set before it is handed out.
        var e = ReferencePool.Acquire<UnloadSceneSuccessEventArgs>();
        e.SceneAssetName = sceneAssetName;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        SceneAssetName = string.Empty;
        UserData = null;
    }
}
