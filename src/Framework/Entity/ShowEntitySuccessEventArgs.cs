/*
 * Hands a newly shown entity to subscribers. OnTemplateLoaded fires it after storing the entity,
 * but delivery waits for the event manager's update, so the entity may be hidden or destroyed by
 * then. Create fills a pooled record that is released after delivery.
 */
using Engine.Core;
using Framework.Events;
using Framework.References;

namespace Framework.Entity;

/// <summary>An entity was made from its template and is shown.</summary>
public sealed class ShowEntitySuccessEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<ShowEntitySuccessEventArgs>();

    public override int Id => EventId;

    public int EntityId { get; private set; }

    public string EntityAssetName { get; private set; } = string.Empty;

    public SceneObject? Entity { get; private set; }

    public float Duration { get; private set; }

    public object? UserData { get; private set; }

    public static ShowEntitySuccessEventArgs Create(int entityId, string entityAssetName, SceneObject? entity, float duration, object? userData)
    {
        var e = ReferencePool.Acquire<ShowEntitySuccessEventArgs>();
        e.EntityId = entityId;
        e.EntityAssetName = entityAssetName;
        e.Entity = entity;
        e.Duration = duration;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        EntityId = 0;
        EntityAssetName = string.Empty;
        // Dropped so that a record resting in the pool does not keep the scene object reachable.
        Entity = null;
        Duration = 0f;
        UserData = null;
    }
}
