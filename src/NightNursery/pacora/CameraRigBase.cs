using System.Numerics;
using Engine.Mathematics;

namespace Pacora;

/// <summary>
/// The view on two stacked objects: a pivot at a fraction of the posture's height, which leans, and the
/// camera above it, which pitches and bobs.
/// </summary>
public abstract partial class CameraRigBase : FPControllerModule
{
    private float _heightScale = 0.5f;

    public CameraRigPivot pivot = null!;
    public CameraRigCamera _camera = null!;

    public float heightScale
    {
        get => _heightScale;
        set => _heightScale = Math.Clamp(value, 0f, 1f);
    }

    public CameraRigPivot Pivot => pivot;

    public CameraRigCamera Camera => _camera;

    public override void Init(FPController link)
    {
        base.Init(link);
        pivot.Init((CameraRig)this);
        _camera.Init((CameraRig)this);
    }

    public void Process()
    {
        pivot.Process();
        _camera.Process();
    }

    /// <summary>Turns <paramref name="from"/> toward <paramref name="to"/> at <paramref name="speed"/> degrees per second.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float speed, float deltaTime)
    {
        var angle = Rotations.Angle(from, to);
        if (MathF.Abs(Quaternion.Dot(from, to)) <= 0.999999f && angle != 0f)
        {
            return Rotations.Slerp(from, to, MathF.Min(1f, deltaTime * speed / angle));
        }

        return to;
    }
}
