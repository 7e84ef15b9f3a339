using Engine.Core;

namespace TarvoloGame;

/// <summary>Shrinks a background once, so one authored size leaves a margin on every screen.</summary>
public sealed class BgNodeScaler : Behaviour
{
    public float m_SizeRatio = 0.86f;

    protected override void OnStart() => Transform.LocalScale *= m_SizeRatio;
}
