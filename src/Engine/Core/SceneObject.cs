using Engine.Scenes;

namespace Engine.Core;

/// <summary>
/// An object of a scene: a name, a tag, a layer, an active flag, a <see cref="Core.Transform"/> and
/// components. It belongs to the runtime it was made in and to the scene of its root. Destruction is
/// deferred to the end of the frame; afterwards the object reads as gone (<see cref="IsDestroyed"/>,
/// <see cref="Liveness.IsAlive(SceneObject?)"/>) and lookups no longer find it.
/// </summary>
public sealed partial class SceneObject
{
    public const string Untagged = "Untagged";

    private string _name;
    private string _tag = Untagged;
    private int _layer;
    private bool _activeSelf = true;

    /// <summary>Creates an active root object in the current runtime's active scene (or the scene being built).</summary>
    public SceneObject(string name = "Object")
        : this(EngineRuntime.Current, name)
    {
    }

    public SceneObject(EngineRuntime runtime, string name = "Object")
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(name);
        Runtime = runtime;
        _name = name;
        Transform = new Transform(this);
        ActiveInHierarchy = true;
        RootSceneSlot = runtime.Scenes.TargetScene;
        RootSceneSlot.RootTransforms.Add(Transform);
        runtime.Register(this);
    }

    public EngineRuntime Runtime { get; }

    public Transform Transform { get; }

    public string Name
    {
        get => _name;
        set => _name = value ?? throw new ArgumentNullException(nameof(value));
    }

    public string Tag
    {
        get => _tag;
        set => _tag = string.IsNullOrEmpty(value) ? throw new ArgumentException("A tag cannot be empty.", nameof(value)) : value;
    }

    /// <summary>The object's layer, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = Layers.Validate(value);
    }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The scene of this object's root.</summary>
    public Scene Scene => RootScene;

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether the root of this object lives in the persistent scene and so survives scene loads.</summary>
    public bool SurvivesSceneLoads => RootScene.IsPersistent;

    internal Scene RootScene => Transform.Root.SceneObject.RootSceneSlot;

    /// <summary>The scene this object belongs to while it is a root; meaningless for children.</summary>
    internal Scene RootSceneSlot { get; set; }

    internal int RegistryIndex { get; set; } = -1;

    internal bool IsDestroyRequested { get; set; }

    internal bool IsDying { get; set; }

    public bool HasTag(string tag) => _tag == tag;

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }

        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    /// <summary>Marks this object's root to survive scene loads by moving it to the persistent scene.</summary>
    public void KeepAcrossSceneLoads()
    {
        ThrowIfDestroyed();
        var root = Transform.Root;
        var from = root.SceneObject.RootSceneSlot;
        var to = Runtime.Scenes.PersistentScene;
        if (from == to)
        {
            return;
        }

        from.RootTransforms.Remove(root);
        to.RootTransforms.Add(root);
        root.SceneObject.RootSceneSlot = to;
    }

    /// <summary>
    /// Copies this object, its descendants and their components into the active scene. Without a parent
    /// the copy takes this object's world placement; under <paramref name="parent"/> it takes this
    /// object's local placement. The copy's hooks run once it is complete.
    /// </summary>
    public SceneObject Clone(Transform? parent = null)
    {
        ThrowIfDestroyed();
        return ObjectCloner.Clone(this, parent);
    }

    /// <summary>Destroys the object and its descendants at the end of the frame, or after <paramref name="delaySeconds"/> of game time.</summary>
    public void Destroy(float delaySeconds = 0f) => Runtime.RequestDestroy(this, delaySeconds);

    public override string ToString() => $"SceneObject '{_name}'";

    /// <summary>
    /// Recomputes "active in the hierarchy" for this subtree. Flags are settled for the whole subtree
    /// first and the hooks run afterwards, so a hook that changes the hierarchy cannot leave stale flags.
    /// </summary>
    internal void RefreshActiveInHierarchy()
    {
        var changed = Runtime.RentObjectList();
        try
        {
            SettleActiveFlags(this, changed);
            foreach (var sceneObject in changed)
            {
                sceneObject.RefreshComponents();
            }
        }
        finally
        {
            Runtime.ReturnObjectList(changed);
        }
    }

    internal void RefreshComponents()
    {
        var components = _components;
        for (var i = 0; i < components.Count; i++)
        {
            components[i].RefreshLiveState();
        }
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    private static void SettleActiveFlags(SceneObject sceneObject, List<SceneObject> changed)
    {
        var parent = sceneObject.Transform.Parent;
        var active = sceneObject._activeSelf && (parent is null || parent.SceneObject.ActiveInHierarchy);
        if (active == sceneObject.ActiveInHierarchy)
        {
            return;
        }

        sceneObject.ActiveInHierarchy = active;
        changed.Add(sceneObject);
        var children = sceneObject.Transform.ChildrenView;
        for (var i = 0; i < children.Count; i++)
        {
            SettleActiveFlags(children[i].SceneObject, changed);
        }
    }

    private void ThrowIfDestroyed()
    {
        if (IsDestroyed || IsDying)
        {
            throw new InvalidOperationException($"{this} has been destroyed.");
        }
    }
}
