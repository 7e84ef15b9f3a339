/*
 * Forwards scene registration, loading and events to the scene director of the current runtime,
 * which is looked up again on each use, so no state is held here.
 */
using Engine.Core;

namespace Engine.Scenes;

/// <summary>Scene loading of the current runtime (see <see cref="SceneDirector"/>).</summary>
public static class SceneLoader
{
    public static Scene ActiveScene => Director.ActiveScene;

    public static string ActiveSceneName => Director.ActiveSceneName;

    private static SceneDirector Director => EngineRuntime.Current.Scenes;

    /// <summary>
    /// A handler joins the director that is current when it is added, so it has to be removed while
    /// that same runtime is current.
    /// </summary>
    public static event Action<Scene>? SceneLoaded
    {
        add => Director.SceneLoaded += value;
        remove => Director.SceneLoaded -= value;
    }

    public static event Action<Scene>? SceneUnloaded
    {
        add => Director.SceneUnloaded += value;
        remove => Director.SceneUnloaded -= value;
    }

    public static void Register(string name, Action<Scene> builder) => Director.Catalog.RegisterScene(name, builder);

    public static bool IsRegistered(string name) => Director.Catalog.HasScene(name);

    public static SceneLoadOperation Load(string name) => Director.Load(name);

    public static SceneLoadOperation LoadAsync(string name) => Director.LoadAsync(name);
}
