using System.Numerics;
using Engine.Core;

namespace TarvoloGame;

/// <summary>A slow breathing of the main button's size, so a new player's eye goes to it first.</summary>
public sealed class ButtonPulse : Behaviour
{
    public float Amount = 0.04f;
    public float Period = 1.6f;

    private float _time;

    protected override void OnUpdate()
    {
        _time += Timing.UnscaledDeltaTime;
        var scale = 1f + (Amount * MathF.Sin(_time * MathF.Tau / Period));
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
