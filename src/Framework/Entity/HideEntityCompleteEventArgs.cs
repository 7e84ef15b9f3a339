/*
 * Announces that a shown entity was destroyed through HideEntity. Entities hidden while loading,
 * lost with their scene or destroyed at shutdown do not raise it. The record comes from the pool
 * in Create and returns there after delivery.
 */
using Framework.Events;
using Framework.References;

namespace Framework.Entity;

/// <summary>A shown entity was hidden (its object destroyed).</summary>
public sealed class HideEntityCompleteEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<HideEntityCompleteEventArgs>();

    public override int Id => EventId;

    public int EntityId { get; private set; }

    public string EntityAssetName { get; private set; } = string.Empty;

    /// <summary>
    /// What was given to HideEntity, not to ShowEntity; null when hidden by HideAllLoadedEntities.
    /// </summary>
    public object? UserData { get; private set; }

    public static HideEntityCompleteEventArgs Create(int entityId, string entityAssetName, object? userData)
    {
        var e = ReferencePool.Acquire<HideEntityCompleteEventArgs>();
        e.EntityId = entityId;
        e.EntityAssetName = entityAssetName;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        EntityId = 0;
        EntityAssetName = string.Empty;
        UserData = null;
    }
}
