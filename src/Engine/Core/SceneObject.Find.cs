namespace Engine.Core;

/// <summary>Lookups across the current runtime's loaded scenes (the active one and the persistent one).</summary>
public sealed partial class SceneObject
{
    /// <summary>The first active object with this name, or, for a path "a/b/c", the descendant of an active root "a"; null when none.</summary>
    public static SceneObject? Find(string nameOrPath) => EngineRuntime.Current.FindObject(nameOrPath);

    public static SceneObject? FindWithTag(string tag) => EngineRuntime.Current.FindObjectWithTag(tag);

    public static List<SceneObject> FindAllWithTag(string tag) => EngineRuntime.Current.FindObjectsWithTag(tag);

    /// <summary>Every component of type <typeparamref name="T"/> on objects active in the hierarchy (all objects with <paramref name="includeInactive"/>), in creation order.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class => EngineRuntime.Current.FindComponents<T>(includeInactive);

    public static T? FindFirst<T>(bool includeInactive = false)
        where T : class => EngineRuntime.Current.FindFirstComponent<T>(includeInactive);
}
