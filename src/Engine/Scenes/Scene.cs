using Engine.Core;

namespace Engine.Scenes;

/// <summary>
/// A loaded scene: a name and its root objects in order. Besides the active scene the runtime keeps
/// one persistent scene holding the objects marked to survive scene loads.
/// </summary>
public sealed class Scene
{
    internal Scene(string name, bool isPersistent)
    {
        Name = name;
        IsPersistent = isPersistent;
    }

    public string Name { get; }

    public bool IsPersistent { get; }

    /// <summary>False once the scene has been replaced by a load.</summary>
    public bool IsLoaded { get; internal set; } = true;

    public int RootCount => RootTransforms.Count;

    internal List<Transform> RootTransforms { get; } = [];

    public IReadOnlyList<SceneObject> GetRootObjects()
    {
        var roots = new SceneObject[RootTransforms.Count];
        for (var i = 0; i < roots.Length; i++)
        {
            roots[i] = RootTransforms[i].SceneObject;
        }

        return roots;
    }

    public override string ToString() => $"Scene '{Name}'";
}
