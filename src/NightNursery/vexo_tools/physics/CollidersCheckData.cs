using Engine.Physics;

namespace Vexo.Tools;

/// <summary>The colliders inside a zone.</summary>
[Serializable]
public class CollidersCheckData : CheckData<ColliderComponent>
{
}
