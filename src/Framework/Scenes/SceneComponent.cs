/*
 * Forwards scene calls unchanged to the host's SceneManager and keeps no scene state of its own.
 */
using Framework.Core;

namespace Framework.Scenes;

/// <summary>Scene loading by asset name with events (see <see cref="SceneManager"/>).</summary>
public sealed class SceneComponent : FrameworkComponent
{
    /// <summary>
    /// Looked up on each call rather than stored.
    /// </summary>
    private SceneManager Manager => Host.Scenes;

    public bool HasScene(string sceneAssetName) => Manager.HasScene(sceneAssetName);

    public bool SceneIsLoaded(string sceneAssetName) => Manager.SceneIsLoaded(sceneAssetName);

    public bool SceneIsLoading(string sceneAssetName) => Manager.SceneIsLoading(sceneAssetName);

    /// <summary>
    /// The manager always answers false, because unloading finishes within the UnloadScene call.
    /// </summary>
    public bool SceneIsUnloading(string sceneAssetName) => Manager.SceneIsUnloading(sceneAssetName);

    public string[] GetLoadedSceneAssetNames() => Manager.GetLoadedSceneAssetNames();

    public string[] GetLoadingSceneAssetNames() => Manager.GetLoadingSceneAssetNames();

    /// <summary>
    /// An unknown, loading or loaded scene is reported by a failure event, not an exception;
    /// priority does not alter the order.
    /// </summary>
    public void LoadScene(string sceneAssetName, int priority = 0, object? userData = null) => Manager.LoadScene(sceneAssetName, priority, userData);

    public void UnloadScene(string sceneAssetName, object? userData = null) => Manager.UnloadScene(sceneAssetName, userData);
}
