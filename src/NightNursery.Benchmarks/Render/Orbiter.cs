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
        var angle = (Timing.Time * 2f) + Phase;
        Transform.Position = _center + new Vector3(MathF.Cos(angle) * Radius, MathF.Abs(MathF.Sin(angle * 1.5f)), MathF.Sin(angle) * Radius);
    }
}
