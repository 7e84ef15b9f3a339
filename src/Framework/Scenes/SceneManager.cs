using Engine.Core;
using Engine.Scenes;
using Framework.Core;
using Framework.Events;
using Framework.Resources;

namespace Framework.Scenes;

/// <summary>
/// Scene loading by asset name over the engine's scenes, with events. "Assets/GameMain/Scenes/Menu"
/// names the engine scene registered as "Menu" (or as the full asset name, if that is registered).
/// The engine keeps one active scene, so loading a scene replaces the one loaded before it; loads run
/// one after another in request order. Progress is raised while a load advances, success once the
/// scene is active; scenes built in code have no dependencies.
/// </summary>
public sealed class SceneManager : FrameworkModule
{
    public const string SceneAssetPrefix = FileContentSource.AssetBundlePrefix + "Scenes/";

    private readonly EventManager _events;
    private readonly SceneDirector _scenes;
    private readonly List<string> _loaded = [];
    private readonly List<SceneLoad> _loading = [];
    private float _realTime;

    public SceneManager(EventManager events, SceneDirector scenes)
    {
        _events = events ?? throw new ArgumentNullException(nameof(events));
        _scenes = scenes ?? throw new ArgumentNullException(nameof(scenes));
        _scenes.SceneUnloaded += OnEngineSceneUnloaded;
    }

    public override FrameStage? Stage => FrameStage.FrameworkScenes;

    /// <summary>The engine scene an asset name stands for, or null when no such scene is registered.</summary>
    public string? EngineSceneName(string sceneAssetName)
    {
        ArgumentNullException.ThrowIfNull(sceneAssetName);
        if (_scenes.Catalog.HasScene(sceneAssetName))
        {
            return sceneAssetName;
        }

        var shortName = sceneAssetName.StartsWith(SceneAssetPrefix, StringComparison.Ordinal) ? sceneAssetName[SceneAssetPrefix.Length..] : sceneAssetName;
        var dot = shortName.LastIndexOf('.');
        if (dot > shortName.LastIndexOf('/'))
        {
            shortName = shortName[..dot];
        }

        return _scenes.Catalog.HasScene(shortName) ? shortName : null;
    }

    public bool HasScene(string sceneAssetName) => EngineSceneName(sceneAssetName) is not null;

    public bool SceneIsLoaded(string sceneAssetName) => _loaded.Contains(sceneAssetName);

    public bool SceneIsLoading(string sceneAssetName) => _loading.Exists(l => l.AssetName == sceneAssetName);

    /// <summary>Unloading takes effect at once, so a scene is never seen unloading.</summary>
    public bool SceneIsUnloading(string sceneAssetName) => false;

    public string[] GetLoadedSceneAssetNames() => _loaded.ToArray();

    public string[] GetLoadingSceneAssetNames() => _loading.Select(l => l.AssetName).ToArray();

    /// <summary>Starts loading the scene; the outcome and the progress are events.</summary>
    /// <param name="priority">Kept for the callers' sake; scene loads run in request order.</param>
    public void LoadScene(string sceneAssetName, int priority = 0, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(sceneAssetName);
        var problem = SceneIsLoading(sceneAssetName) ? "is already loading"
            : SceneIsLoaded(sceneAssetName) ? "is already loaded"
            : null;
        var engineName = EngineSceneName(sceneAssetName);
        if (problem is null && engineName is null)
        {
            problem = "is not a registered scene";
        }

        if (problem is not null)
        {
            _events.Fire(this, LoadSceneFailureEventArgs.Create(sceneAssetName, $"Scene '{sceneAssetName}' {problem}.", userData));
            return;
        }

        _loading.Add(new SceneLoad(sceneAssetName, _scenes.LoadAsync(engineName!), userData, _realTime));
    }

    /// <summary>Destroys the objects of a loaded scene (the active one) and forgets it; the outcome is an event.</summary>
    public void UnloadScene(string sceneAssetName, object? userData = null)
    {
        if (!_loaded.Remove(sceneAssetName))
        {
            _events.Fire(this, UnloadSceneFailureEventArgs.Create(sceneAssetName, userData));
            return;
        }

        var active = _scenes.ActiveScene;
        if (active.IsLoaded && active.Name == EngineSceneName(sceneAssetName))
        {
            foreach (var root in active.GetRootObjects())
            {
                root.Destroy();
            }
        }

        _events.Fire(this, UnloadSceneSuccessEventArgs.Create(sceneAssetName, userData));
    }

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        _realTime += realElapseSeconds;
        for (var i = 0; i < _loading.Count; i++)
        {
            var load = _loading[i];
            if (load.Operation.IsDone)
            {
                _loading.RemoveAt(i--);
                _loaded.Add(load.AssetName);
                _events.Fire(this, LoadSceneSuccessEventArgs.Create(load.AssetName, _realTime - load.RequestTime, load.UserData));
            }
            else if (load.Operation.Progress != load.ReportedProgress)
            {
                load.ReportedProgress = load.Operation.Progress;
                _events.Fire(this, LoadSceneUpdateEventArgs.Create(load.AssetName, load.ReportedProgress, load.UserData));
            }
        }
    }

    public override void Shutdown() => _scenes.SceneUnloaded -= OnEngineSceneUnloaded;

    // A load of another scene replaced this one.
    private void OnEngineSceneUnloaded(Scene scene) => _loaded.RemoveAll(name => EngineSceneName(name) == scene.Name);

    private sealed class SceneLoad(string assetName, SceneLoadOperation operation, object? userData, float requestTime)
    {
        public string AssetName { get; } = assetName;

        public SceneLoadOperation Operation { get; } = operation;

        public object? UserData { get; } = userData;

        public float RequestTime { get; } = requestTime;

        public float ReportedProgress { get; set; }
    }
}
