using Engine.Core;
using Engine.Tweening;

namespace TarvoloGame;

/// <summary>A decoration that pulses for as long as it lives: up to 1.2 times its size and back, 0.3 s each way.</summary>
public sealed class Useless_ImageShake : Behaviour
{
    public const float PulseScale = 1.2f;
    public const float PulseSeconds = 0.3f;

    protected override void OnStart() =>
        Transform.TweenScale(PulseScale, PulseSeconds).WithLoops(Tween.Endless, LoopMode.Yoyo).LinkTo(SceneObject);
}
