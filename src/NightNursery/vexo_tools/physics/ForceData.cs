using Engine.Physics;

namespace Vexo.Tools;

/// <summary>How hard and in what way something is pushed.</summary>
[Serializable]
public struct ForceData
{
    public float value;
    public ForceKind mode;
    public float upwardsModifier;

    public ForceData(float value, ForceKind mode = ForceKind.Force, float upwardsModifier = 0f)
    {
        this.value = value;
        this.mode = mode;
        this.upwardsModifier = upwardsModifier;
    }
}
