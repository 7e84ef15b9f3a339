using System.Numerics;
using Engine.Physics;

namespace Kivra;

/// <summary>The sphere probes: ground below, a wall ahead, a roof above a crouched player.</summary>
public partial class FirstPersonController
{
    /// <summary>Where the probes start from: the middle of the capsule as it is now.</summary>
    protected Vector3 ProbeOrigin => Transform.Position + (m_characterController?.Center ?? Vector3.Zero);

    protected PhysicsWorld World => PhysicsSystem.Of(Runtime).World;

    protected virtual void CheckIfGrounded()
    {
        m_isGrounded = World.CastSphere(ProbeOrigin, raySphereRadius, -Vector3.UnitY, out var hit, m_finalRayLength, groundLayer);
        if (m_isGrounded)
        {
            m_hitInfo = hit;
        }
    }

    protected virtual void CheckIfWall()
    {
        var direction = m_finalMoveDir;
        m_hitWall = movementInputData!.HasInput && direction != Vector3.Zero
            && World.CastSphere(ProbeOrigin, rayObstacleSphereRadius, direction, out _, rayObstacleLength, obstacleLayers);
    }

    /// <summary>Whether something is in the way of standing up.</summary>
    public virtual bool CheckIfRoof() =>
        World.CastSphere(Transform.Position, raySphereRadius, Vector3.UnitY, out _, m_initHeight);

    /// <summary>Running needs the eased move direction near the body's forward, and no crouch.</summary>
    public virtual bool CanRun()
    {
        var direction = m_smoothFinalMoveDir.LengthSquared() > 0f ? Vector3.Normalize(m_smoothFinalMoveDir) : Vector3.Zero;
        var alignment = Vector3.Dot(Transform.Forward, direction);
        return alignment >= canRunThreshold && !(movementInputData?.IsCrouching ?? false);
    }
}
