using System.Numerics;
using Engine.Mathematics;

namespace Pacora;

/// <summary>The cast below the feet: ground is what it hits no steeper than <see cref="maxSlope"/>.</summary>
public abstract class ControllerGroundCheckBase : ControllerCast
{
    private float _maxSlope = 45f;

    public bool firstDoFlag;

    public float maxSlope
    {
        get => _maxSlope;
        set => _maxSlope = Math.Clamp(value, 0f, 90f);
    }

    /// <summary>Degrees of the last hit surface; 0 without a hit. It stays set when the surface was too steep to count.</summary>
    public float Slope { get; protected set; }

    public bool Grounded => HasResault;

    public override Vector3 Start => Transform.Position;

    public override Vector3 Direction => -Vector3.UnitY;

    public event Action? OnLanding;

    public event Action? OnLeave;

    public override void Init(FPController link)
    {
        base.Init(link);
        Do();
    }

    public override void Do()
    {
        var wasGrounded = Grounded;
        base.Do();
        Slope = 0f;
        if (Resault is { } resault)
        {
            var normal = resault.hit.Normal;
            Slope = normal.Length() < 1e-15f ? 0f : VectorMath.Angle(normal, Vector3.UnitY);
            if (Slope > _maxSlope)
            {
                Resault = null;
            }
        }

        // The first cast only finds out where the controller starts: no landing or leaving from it.
        if (!firstDoFlag)
        {
            firstDoFlag = true;
            return;
        }

        if (!wasGrounded && Grounded)
        {
            OnLanding?.Invoke();
        }
        else if (wasGrounded && !Grounded)
        {
            OnLeave?.Invoke();
        }
    }
}
