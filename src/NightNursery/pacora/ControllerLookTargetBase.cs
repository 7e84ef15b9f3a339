using System.Numerics;

namespace Pacora;

/// <summary>An optional world point that pulls body and camera toward it and damps the player's own look.</summary>
public abstract class ControllerLookTargetBase : FPControllerModule
{
    /// <summary>Degrees per second.</summary>
    public float speed = 360f;

    /// <summary>Degrees off the target at which the player's own look is damped to nothing.</summary>
    public float range = 40f;

    public Vector3? Position { get; protected set; }

    public void SetPosition(Vector3 position) => Position = position;

    public void ClearPosition() => Position = null;
}
