using Engine.Core;

namespace Vexo.Tools;

/// <summary>What a pool copies, and where its copies go in the hierarchy.</summary>
[Serializable]
public abstract class PoolController
{
    public SceneObject? templateObject;

    public Transform? parent;
}
