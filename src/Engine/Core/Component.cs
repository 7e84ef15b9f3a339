using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>
/// Something attached to a <see cref="Core.SceneObject"/>. A component is live while its object is
/// active in the hierarchy (and, for a behaviour, while it is enabled); subsystems learn of every
/// change. Components are made by <see cref="Core.SceneObject.AddComponent{T}()"/>, never on their own.
/// </summary>
public abstract class Component
{
    private SceneObject? _sceneObject;
    private bool _queuedForConstruction;

    [RuntimeState]
    private RefusalWarnings? _refusals;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object; use SceneObject.AddComponent.");

    public Transform Transform => SceneObject.Transform;

    public EngineRuntime Runtime => SceneObject.Runtime;

    public string Name => SceneObject.Name;

    public string Tag => SceneObject.Tag;

    /// <summary>True once the component has been destroyed; it then reads as gone everywhere.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Whether the component takes part in the frame: object active in the hierarchy and, for behaviours, enabled.</summary>
    public bool IsLive { get; private set; }

    /// <summary>Whether the creation step has run (it runs the first time the object is active in the hierarchy).</summary>
    internal bool IsCreated { get; private set; }

    internal bool IsDestroyRequested { get; set; }

    /// <summary>Set while the component or its object is being torn down, so nothing brings it back to life.</summary>
    internal bool IsDying { get; set; }

    /// <summary>Refuses the values from play a property cannot take, one warning per property of this component.</summary>
    protected RefusalWarnings Refusals => _refusals ??= new RefusalWarnings(ToString);

    /// <summary>Whether this component wants to be live when its object is; behaviours answer with their enabled flag.</summary>
    private protected virtual bool WantsToBeLive => true;

    public bool HasTag(string tag) => SceneObject.HasTag(tag);

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component)
        where T : class => SceneObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInParent<T>(includeInactive);

    /// <summary>Destroys this component at the end of the frame, or after <paramref name="delaySeconds"/> of game time.</summary>
    public void Destroy(float delaySeconds = 0f) => Runtime.RequestDestroy(this, delaySeconds);

    public override string ToString() => _sceneObject is null ? GetType().Name : $"{GetType().Name} on '{_sceneObject.Name}'";

    internal void AttachTo(SceneObject owner)
    {
        if (_sceneObject is not null)
        {
            throw new InvalidOperationException($"{this} is already attached.");
        }

        _sceneObject = owner;
    }

    /// <summary>Brings the live state in line with the object and the enabled flag, raising the hooks of every change.</summary>
    internal void RefreshLiveState()
    {
        if (IsDestroyed || _sceneObject is null)
        {
            return;
        }

        var runtime = SceneObject.Runtime;
        if (runtime.IsConstructing)
        {
            if (!_queuedForConstruction)
            {
                _queuedForConstruction = true;
                runtime.QueueForConstruction(this);
            }

            return;
        }

        EnsureCreated();
        if (!SceneObject.ActiveInHierarchy)
        {
            ObjectInactive();
        }

        var shouldBeLive = !IsDying && !IsDestroyed && SceneObject.ActiveInHierarchy && WantsToBeLive;
        if (shouldBeLive == IsLive)
        {
            return;
        }

        IsLive = shouldBeLive;
        if (shouldBeLive)
        {
            runtime.Subsystems.ComponentEnabled(this);
            BecameLive();
        }
        else
        {
            BecameDormant();
            runtime.Subsystems.ComponentDisabled(this);
        }
    }

    internal void LeaveConstructionQueue() => _queuedForConstruction = false;

    internal void EnsureCreated()
    {
        if (IsCreated || IsDestroyed || IsDying || !SceneObject.ActiveInHierarchy)
        {
            return;
        }

        IsCreated = true;
        Created();
    }

    /// <summary>Tears the component down for good: disable, destroy hook, then the subsystems hear of it.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDying = true;
        RefreshLiveState();
        if (IsCreated)
        {
            Destroyed();
        }

        IsDestroyed = true;
        SceneObject.Runtime.Subsystems.ComponentDestroyed(this);
    }

    private protected virtual void Created()
    {
    }

    private protected virtual void BecameLive()
    {
    }

    /// <summary>The object is not active in the hierarchy, whether or not this component was live.</summary>
    private protected virtual void ObjectInactive()
    {
    }

    private protected virtual void BecameDormant()
    {
    }

    private protected virtual void Destroyed()
    {
    }
}
