using Engine.Physics;

namespace Vexo.Tools;

/// <summary>An ignore list for many entries, where look-ups matter more than order.</summary>
[Serializable]
public class PhysicsHashCheckController : BasePhysicsCheckController<HashSet<ColliderComponent>, HashSet<PhysicsBodyComponent>>
{
}
