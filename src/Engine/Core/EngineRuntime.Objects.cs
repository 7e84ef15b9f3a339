/*
 * Keeps the registry of the runtime's scene objects and answers searches over it. Register appends
 * an object and stores its slot in RegistryIndex, which lets Unregister empty that slot without
 * searching. Emptied slots stay null until ProcessDestructions calls CompactObjects, so the walks
 * in between must skip nulls. Searches by name, tag or component go in creation order, while path
 * searches go through the root transforms of the loaded scenes.
 */
namespace Engine.Core;

public sealed partial class EngineRuntime
{
    // Creation order; destroyed objects leave holes that are closed after each round of destruction.
    private readonly List<SceneObject?> _objects = [];
    /// <summary>
    /// Must equal the number of nulls in _objects, because ObjectCount subtracts it: 10 slots with
    /// 3 holes make 7 objects.
    /// </summary>
    private int _objectHoles;

    /// <summary>How many objects exist (not yet destroyed) in this runtime.</summary>
    public int ObjectCount => _objects.Count - _objectHoles;

    public SceneObject CreateObject(string name = "Object") => new(this, name);

    /// <summary>The first active object with this name, or, for a path "a/b/c", that descendant of an active root "a".</summary>
    public SceneObject? FindObject(string nameOrPath)
    {
        ArgumentNullException.ThrowIfNull(nameOrPath);
        // Starts at index 1 and leaves a leading slash to the next test. Both "/a" and "a/b" count
        // as paths, so a name that contains a slash is not compared as a whole.
        var slash = nameOrPath.IndexOf('/', 1);
        if (nameOrPath.StartsWith('/') || slash > 0)
        {
            return FindByPath(nameOrPath.TrimStart('/'));
        }

        foreach (var sceneObject in _objects)
        {
            if (sceneObject is { IsDestroyed: false, ActiveInHierarchy: true } && sceneObject.Name == nameOrPath)
            {
                return sceneObject;
            }
        }

        return null;
    }

    public SceneObject? FindObjectWithTag(string tag)
    {
        foreach (var sceneObject in _objects)
        {
            if (sceneObject is { IsDestroyed: false, ActiveInHierarchy: true } && sceneObject.HasTag(tag))
            {
                return sceneObject;
            }
        }

        return null;
    }

    public List<SceneObject> FindObjectsWithTag(string tag)
    {
        var results = new List<SceneObject>();
        foreach (var sceneObject in _objects)
        {
            if (sceneObject is { IsDestroyed: false, ActiveInHierarchy: true } && sceneObject.HasTag(tag))
            {
                results.Add(sceneObject);
            }
        }

        return results;
    }

    public List<T> FindComponents<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        foreach (var sceneObject in _objects)
        {
            // includeInactive lifts only the hierarchy test; destroyed objects stay out either
            // way.
            if (sceneObject is { IsDestroyed: false } && (includeInactive || sceneObject.ActiveInHierarchy))
            {
                sceneObject.GetComponents(results);
            }
        }

        return results;
    }

    public T? FindFirstComponent<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var sceneObject in _objects)
        {
            if (sceneObject is { IsDestroyed: false } && (includeInactive || sceneObject.ActiveInHierarchy))
            {
                var found = sceneObject.GetComponent<T>();
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    internal void Register(SceneObject sceneObject)
    {
        // The index must match the slot the object is about to take, or Unregister will not find
        // it there.
        sceneObject.RegistryIndex = _objects.Count;
        _objects.Add(sceneObject);
    }

    internal void Unregister(SceneObject sceneObject)
    {
        var index = sceneObject.RegistryIndex;
        // After the first call the index is -1, so a repeated call changes nothing and the hole is
        // counted once.
        if (index >= 0 && index < _objects.Count && _objects[index] == sceneObject)
        {
            // Removing the entry instead would shift later objects away from their RegistryIndex.
            _objects[index] = null;
            _objectHoles++;
        }

        sceneObject.RegistryIndex = -1;
    }

    internal void NotifyTransformMoved(Transform transform)
    {
        if (Subsystems.HasMoveWatchers)
        {
            Subsystems.TransformMoved(transform);
        }
    }

    /// <summary>Every live object in creation order, as a snapshot that later changes do not disturb.</summary>
    internal List<SceneObject> SnapshotObjects()
    {
        // Objects in the list can still be destroyed while a caller walks it, which is why
        // ForEachCreatedBehaviour checks each component before calling it.
        var snapshot = new List<SceneObject>(ObjectCount);
        foreach (var sceneObject in _objects)
        {
            if (sceneObject is { IsDestroyed: false })
            {
                snapshot.Add(sceneObject);
            }
        }

        return snapshot;
    }

    private void CompactObjects()
    {
        if (_objectHoles == 0)
        {
            return;
        }

        // Moves survivors down in order and renumbers them: A, null, B, null, C becomes A, B, C
        // with indexes 0, 1, 2, and the last two slots are cut off. write never passes read, so no
        // unread entry is overwritten.
        var write = 0;
        for (var read = 0; read < _objects.Count; read++)
        {
            var sceneObject = _objects[read];
            if (sceneObject is null)
            {
                continue;
            }

            sceneObject.RegistryIndex = write;
            _objects[write++] = sceneObject;
        }

        _objects.RemoveRange(write, _objects.Count - write);
        _objectHoles = 0;
    }

    private SceneObject? FindByPath(string path)
    {
        var slash = path.IndexOf('/');
        // For "a/b/c" the root name is "a" and root.Find gets "b/c"; without a slash the root
        // itself is the result.
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var scene in Scenes.LoadedScenes)
        {
            foreach (var root in scene.RootTransforms)
            {
                if (root.Name != rootName || !root.SceneObject.ActiveInHierarchy)
                {
                    continue;
                }

                var found = slash < 0 ? root : root.Find(path[(slash + 1)..]);
                // A missing or inactive descendant does not end the search, as another root of the
                // same name may still have an active one.
                if (found is not null && found.SceneObject.ActiveInHierarchy)
                {
                    return found.SceneObject;
                }
            }
        }

        return null;
    }
}
