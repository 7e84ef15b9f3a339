using System.Numerics;
using Engine.Core;

namespace NightNursery.Benchmarks;

/// <summary>Circles its starting point, so the benchmark has objects that move every frame.</summary>
internal sealed class Orbiter : Behaviour
{
    private Vector3 _center;

    public float Radius { get; set; } = 0.5f;

    public float Phase { get; set; }

    protected override void OnStart() => _center = Transform.Position;

    protected override void OnUpdate()
    {
        Transform.Position = _center + Offset(Timing.Time, Phase, Radius);
    }

    /// <summary>Where an orbiter is at <paramref name="time"/>, from its centre; the direct drawing path moves its copies by it too.</summary>
    public static Vector3 Offset(float time, float phase, float radius)
    {
        var angle = (time * 2f) + phase;
        return new Vector3(MathF.Cos(angle) * radius, MathF.Abs(MathF.Sin(angle * 1.5f)), MathF.Sin(angle) * radius);
    }
}
