using Engine.Core;
using Engine.Physics;

namespace Vexo.Tools;

/// <summary>Destroys whatever enters it: the whole body when the collider has one, else the collider's object.</summary>
public class DestroyZone : Behaviour, ITriggerHandler
{
    void ITriggerHandler.TriggerEntered(Collider other)
    {
        if (other.BodyComponent is { } body)
        {
            body.SceneObject.Destroy();
        }
        else
        {
            other.SceneObject?.Destroy();
        }
    }
}
