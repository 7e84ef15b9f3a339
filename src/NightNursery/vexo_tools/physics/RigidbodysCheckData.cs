using Engine.Physics;

namespace Vexo.Tools;

/// <summary>The bodies inside a zone.</summary>
[Serializable]
public class RigidbodysCheckData : CheckData<PhysicsBodyComponent>
{
}
