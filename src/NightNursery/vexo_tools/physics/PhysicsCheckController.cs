using Engine.Physics;

namespace Vexo.Tools;

/// <summary>An ignore list kept in order.</summary>
[Serializable]
public class PhysicsCheckController : BasePhysicsCheckController<List<ColliderComponent>, List<PhysicsBodyComponent>>
{
}
