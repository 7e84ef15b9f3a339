/*
 * Announces that ShowEntity ended without an object. OnTemplateFailed fires it when the template
 * does not load, and OnTemplateLoaded when a loaded template cannot be cast or instantiated;
 * ErrorMessage tells the two apart. Create takes the record from the pool, and the event manager
 * returns it after delivery.
 */
using Framework.Events;
using Framework.References;

namespace Framework.Entity;

/// <summary>An entity's template could not be loaded; nothing was shown.</summary>
public sealed class ShowEntityFailureEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<ShowEntityFailureEventArgs>();

    public override int Id => EventId;

    public int EntityId { get; private set; }

    public string EntityAssetName { get; private set; } = string.Empty;

    public string ErrorMessage { get; private set; } = string.Empty;

    public object? UserData { get; private set; }

    public static ShowEntityFailureEventArgs Create(int entityId, string entityAssetName, string errorMessage, object? userData)
    {
        var e = ReferencePool.Acquire<ShowEntityFailureEventArgs>();
        e.EntityId = entityId;
        e.EntityAssetName = entityAssetName;
        e.ErrorMessage = errorMessage;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        EntityId = 0;
        EntityAssetName = string.Empty;
        ErrorMessage = string.Empty;
        UserData = null;
    }
}
