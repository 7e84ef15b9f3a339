using Engine.Core;

namespace Engine.Scenes;

/// <summary>The scenes of one runtime: the active scene, the persistent one, and loading by name.</summary>
public sealed partial class SceneDirector
{
    public const string PersistentSceneName = "Persistent";
    public const string InitialSceneName = "Initial";

    private readonly EngineRuntime _runtime;

    internal SceneDirector(EngineRuntime runtime)
    {
        _runtime = runtime;
        ActiveScene = new Scene(InitialSceneName, isPersistent: false);
        PersistentScene = new Scene(PersistentSceneName, isPersistent: true);
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects that survive scene loads.</summary>
    public Scene PersistentScene { get; }

    public string ActiveSceneName => ActiveScene.Name;

    /// <summary>Where a new root object goes.</summary>
    internal Scene TargetScene => ActiveScene;

    internal IEnumerable<Scene> LoadedScenes
    {
        get
        {
            yield return ActiveScene;
            yield return PersistentScene;
        }
    }
}
