/*
 * Gives game code access to the EntityManager by passing each call straight on; it adds no state
 * of its own. The rules on ids in use, the events and the errors are the manager's.
 */
using Engine.Core;
using Framework.Core;

namespace Framework.Entity;

/// <summary>Entities shown from templates (see <see cref="EntityManager"/>). They hang under the active scene.</summary>
public sealed class EntityComponent : FrameworkComponent
{
    /// <summary>
    /// The inner lambda is the manager's parent source; returning null puts entities under the
    /// active scene's root.
    /// </summary>
    private EntityManager Manager => Host.Module(() => new EntityManager(Host.Events, Host.Resources, () => null));

    public int EntityCount => Manager.EntityCount;

    public bool HasEntity(int entityId) => Manager.HasEntity(entityId);

    public bool IsLoadingEntity(int entityId) => Manager.IsLoadingEntity(entityId);

    public SceneObject? GetEntity(int entityId) => Manager.GetEntity(entityId);

    public void ShowEntity(int entityId, string entityAssetName, int priority = 0, object? userData = null) =>
        Manager.ShowEntity(entityId, entityAssetName, priority, userData);

    public void HideEntity(int entityId, object? userData = null) => Manager.HideEntity(entityId, userData);

    public void HideAllLoadedEntities() => Manager.HideAllLoadedEntities();

    public void HideAllLoadingEntities() => Manager.HideAllLoadingEntities();
}
