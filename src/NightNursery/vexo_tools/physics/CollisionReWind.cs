using Engine.Core;
using Engine.Physics;

namespace Vexo.Tools;

/// <summary>Re-publishes this object's collisions as they begin.</summary>
public class CollisionReWind : Behaviour, IContactHandler
{
    public event Action<ContactReport>? collisionEnter;

    void IContactHandler.ContactBegan(ContactReport contact) => collisionEnter?.Invoke(contact);
}
