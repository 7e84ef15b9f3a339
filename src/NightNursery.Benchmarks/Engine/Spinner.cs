using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace NightNursery.Benchmarks;

/// <summary>Per-frame work of the kind the game does: turn the object and read where it is in the world.</summary>
internal sealed class Spinner : Behaviour
{
    private float _angle;

    public float Speed { get; set; }

    public Vector3 LastPosition { get; private set; }

    protected override void OnUpdate()
    {
        _angle = ScalarMath.Repeat(_angle + (Runtime.Time.DeltaTime * Speed), 360f);
        Transform.LocalRotation = Rotations.FromEuler(0f, _angle, 0f);
        LastPosition = Transform.Position;
    }
}
