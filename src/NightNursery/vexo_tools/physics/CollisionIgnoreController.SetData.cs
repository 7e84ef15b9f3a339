/*
 * Holds one pair for CollisionIgnoreController and checks that both objects are set before
 * switching their collisions.
 */
using Engine.Core;

namespace Vexo.Tools;

public partial class CollisionIgnoreController
{
    /// <summary>Two object trees whose colliders collide with each other only while <see cref="enabled"/>.</summary>
    [Serializable]
    public class SetData
    {
        public SceneObject? obj1;
        public SceneObject? obj2;
        public bool enabled = true;

        public void Apply()
        {
            // A missing object throws, which also ends the controller's loop in OnCreate, so the
            // sets after this one are not applied.
            if (obj1 is null)
            {
                throw new ArgumentNullException(nameof(obj1), "Obj1 Must Have A Value");
            }

            if (obj2 is null)
            {
                throw new ArgumentNullException(nameof(obj2), "Obj2 Must Have A Value");
            }

            VexoTools.SceneObject.SetCollision(obj1, obj2, enabled);
        }
    }
}
