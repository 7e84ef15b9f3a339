using Engine.Physics;

namespace Vexo.Tools;

/// <summary>A zone that counts the colliders of objects with one tag; an empty tag counts every collider.</summary>
public class TagCheckZone : CheckZone
{
    public string tagToCheck = "Player";

    public override bool CheckCollider(ColliderComponent collider) =>
        string.IsNullOrEmpty(tagToCheck) || collider.SceneObject.Tag == tagToCheck;
}
