using Engine.Core;

namespace Engine.Scenes;

/// <summary>
/// The scenes of one runtime: the active scene, the persistent scene of the objects that survive
/// loads, the catalog of scene and template builders, and loading by name.
/// </summary>
public sealed partial class SceneDirector
{
    public const string PersistentSceneName = "Persistent";
    public const string InitialSceneName = "Initial";

    private readonly EngineRuntime _runtime;
    private Scene? _sceneBeingBuilt;
    private int _asyncLoadFrames = 10;

    internal SceneDirector(EngineRuntime runtime, SceneCatalog? catalog)
    {
        _runtime = runtime;
        Catalog = catalog ?? new SceneCatalog();
        ActiveScene = new Scene(InitialSceneName, isPersistent: false);
        PersistentScene = new Scene(PersistentSceneName, isPersistent: true);
    }

    public SceneCatalog Catalog { get; }

    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects that survive scene loads.</summary>
    public Scene PersistentScene { get; }

    public string ActiveSceneName => ActiveScene.Name;

    /// <summary>Frames an asynchronous load takes to reach 0.9 (default 10).</summary>
    public int AsyncLoadFrames
    {
        get => _asyncLoadFrames;
        set => _asyncLoadFrames = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A load takes at least one frame.");
    }

    /// <summary>Raised after a scene has been built and made active.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised after a scene's objects have been destroyed by a load.</summary>
    public event Action<Scene>? SceneUnloaded;

    /// <summary>Where a new root object goes: the scene being built, else the active scene.</summary>
    internal Scene TargetScene => _sceneBeingBuilt ?? ActiveScene;

    internal IEnumerable<Scene> LoadedScenes
    {
        get
        {
            yield return ActiveScene;
            yield return PersistentScene;
        }
    }

    /// <summary>Makes one instance of the template registered at <paramref name="assetPath"/>, fully built before its hooks run.</summary>
    public SceneObject Instantiate(string assetPath, Transform? parent = null)
    {
        var builder = Catalog.TemplateBuilder(assetPath);
        using (_runtime.BeginConstruction())
        {
            var root = builder() ?? throw new InvalidOperationException($"The template at '{assetPath}' built nothing.");
            if (root.Runtime != _runtime)
            {
                throw new InvalidOperationException($"The template at '{assetPath}' built an object of another runtime.");
            }

            if (parent is not null)
            {
                root.Transform.SetParent(parent, keepWorldPlacement: false);
            }

            return root;
        }
    }

    /// <summary>Destroys every object of the active scene, then builds the named scene and makes it active.</summary>
    private void Switch(string name)
    {
        var builder = Catalog.SceneBuilder(name);
        var old = ActiveScene;
        ClearScene(old);
        old.IsLoaded = false;

        // From here on anything created (by the unloaded handlers too) belongs to the new scene.
        var scene = new Scene(name, isPersistent: false);
        ActiveScene = scene;
        Raise(SceneUnloaded, old, "scene unloaded handler");
        _sceneBeingBuilt = scene;
        try
        {
            using (_runtime.BeginConstruction())
            {
                builder(scene);
            }
        }
        catch (Exception e)
        {
            _runtime.ReportFailure(e, this, $"building scene '{name}'");
        }
        finally
        {
            _sceneBeingBuilt = null;
        }

        Raise(SceneLoaded, scene, "scene loaded handler");
    }

    /// <summary>Destroys a scene's objects, and those that their destroy hooks make in it, a bounded number of times.</summary>
    private void ClearScene(Scene scene)
    {
        const int MaxRounds = 8;
        for (var round = 0; round < MaxRounds && scene.RootTransforms.Count > 0; round++)
        {
            foreach (var root in scene.RootTransforms.ToArray())
            {
                _runtime.DestroyObjectNow(root.SceneObject);
            }

            _runtime.ProcessDestructions();
        }

        if (scene.RootTransforms.Count > 0)
        {
            _runtime.ReportFailure(
                new InvalidOperationException($"Destroy hooks kept making objects in '{scene.Name}'; {scene.RootTransforms.Count} were left behind."),
                this,
                "unloading a scene");
        }
    }

    private void Raise(Action<Scene>? handlers, Scene scene, string stage)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<Scene>)handler)(scene);
            }
            catch (Exception e)
            {
                _runtime.ReportFailure(e, this, stage);
            }
        }
    }
}
