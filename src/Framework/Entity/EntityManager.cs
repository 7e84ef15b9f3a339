/*
 * Shows objects made from templates and tracks them by the caller's id. ShowEntity records the id
 * in _loading and asks the resource manager for the template; OnTemplateLoaded then moves the id
 * to _shown, or OnTemplateFailed drops it, and the outcome is fired as an event. Hiding an entity
 * that is still loading only removes its _loading entry, which the callbacks check before they
 * act. Update drops entries whose objects were destroyed elsewhere.
 */
using Engine.Core;
using Framework.Core;
using Framework.Events;
using Framework.Resources;

namespace Framework.Entity;

/// <summary>
/// Entities: objects shown from their templates under an id chosen by the caller, and hidden again.
/// The game needs little more than hiding them all at a scene change.
/// </summary>
public sealed class EntityManager : FrameworkModule
{
    private readonly Dictionary<int, (string AssetName, SceneObject Entity)> _shown = [];
    private readonly Dictionary<int, (string AssetName, object? UserData)> _loading = [];
    private readonly EventManager _events;
    private readonly ResourceManager _resources;
    private readonly Func<Transform?> _parent;

    /// <param name="parent">What shown entities hang under; null for the active scene's root.</param>
    public EntityManager(EventManager events, ResourceManager resources, Func<Transform?> parent)
    {
        _events = events ?? throw new ArgumentNullException(nameof(events));
        _resources = resources ?? throw new ArgumentNullException(nameof(resources));
        _parent = parent ?? throw new ArgumentNullException(nameof(parent));
    }

    public override FrameStage? Stage => FrameStage.FrameworkEntities;

    public int EntityCount => _shown.Count;

    public bool HasEntity(int entityId) => _shown.ContainsKey(entityId);

    public bool IsLoadingEntity(int entityId) => _loading.ContainsKey(entityId);

    /// <summary>
    /// Can return an object already destroyed with its scene, until the next Update removes its
    /// entry.
    /// </summary>
    public SceneObject? GetEntity(int entityId) => _shown.TryGetValue(entityId, out var shown) ? shown.Entity : null;

    /// <summary>Loads the entity's template and shows an instance; the outcome is an event. An id in use is an error.</summary>
    public void ShowEntity(int entityId, string entityAssetName, int priority = 0, object? userData = null)
    {
        if (HasEntity(entityId) || IsLoadingEntity(entityId))
        {
            throw new FrameworkException($"Entity id {entityId} is already in use.");
        }

        // Stored before the load is requested, so that a callback made at once would find its
        // entry. The caller's data waits here, since the load's own user data carries the id.
        _loading[entityId] = (entityAssetName, userData);
        _resources.LoadAsset(entityAssetName, typeof(ObjectTemplate), priority, new LoadAssetCallbacks(OnTemplateLoaded, OnTemplateFailed), entityId);
    }

    public void HideEntity(int entityId, object? userData = null)
    {
        // Hiding during the load is silent: no event is fired and userData goes unused.
        if (_loading.Remove(entityId))
        {
            return;
        }

        if (!_shown.Remove(entityId, out var shown))
        {
            throw new FrameworkException($"No entity with id {entityId} is shown or loading.");
        }

        shown.Entity.Destroy();
        _events.Fire(this, HideEntityCompleteEventArgs.Create(entityId, shown.AssetName, userData));
    }

    public void HideAllLoadedEntities()
    {
        // HideEntity removes from _shown, so the walk uses a copy of the keys.
        foreach (var entityId in _shown.Keys.ToArray())
        {
            HideEntity(entityId);
        }
    }

    /// <summary>Drops every entity still loading; none of them will be shown.</summary>
    public void HideAllLoadingEntities() => _loading.Clear();

    /// <summary>Forgets entities whose objects went with their scene.</summary>
    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        foreach (var (entityId, shown) in _shown)
        {
            if (shown.Entity.IsDestroyed)
            {
                // Dictionary allows Remove during enumeration on modern .NET; adding a new key
                // here would break the loop.
                _shown.Remove(entityId);
            }
        }
    }

    public override void Shutdown()
    {
        HideAllLoadingEntities();
        // Destroyed directly and not through HideEntity, so no hide events are fired at shutdown.
        foreach (var shown in _shown.Values)
        {
            shown.Entity.Destroy();
        }

        _shown.Clear();
    }

    private void OnTemplateLoaded(string assetName, object asset, float duration, object? userData)
    {
        var entityId = (int)userData!;
        // No entry means the entity was hidden while its template loaded, so nothing is made.
        if (!_loading.Remove(entityId, out var pending))
        {
            return;
        }

        SceneObject entity;
        try
        {
            // The parent is asked for now, not when ShowEntity was called, as the scene may have
            // changed during the load.
            entity = ((ObjectTemplate)asset).Instantiate(_parent());
        }
        catch (Exception e)
        {
            // The id has already left _loading, so after this failure it can be used again.
            _events.Fire(this, ShowEntityFailureEventArgs.Create(entityId, assetName, $"Entity '{assetName}' could not be made: {e.Message}", pending.UserData));
            return;
        }

        _shown[entityId] = (assetName, entity);
        _events.Fire(this, ShowEntitySuccessEventArgs.Create(entityId, assetName, entity, duration, pending.UserData));
    }

    private void OnTemplateFailed(string assetName, LoadResourceStatus status, string errorMessage, object? userData)
    {
        var entityId = (int)userData!;
        if (_loading.Remove(entityId, out var pending))
        {
            _events.Fire(this, ShowEntityFailureEventArgs.Create(entityId, assetName, $"Entity '{assetName}' could not be loaded ({status}): {errorMessage}", pending.UserData));
        }
    }
}
