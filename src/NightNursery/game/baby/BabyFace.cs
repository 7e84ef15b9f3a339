using Engine.Core;
using Engine.Mathematics;

namespace TarvoloGame;

/// <summary>
/// Turns its object toward <see cref="target"/> a little more each frame, by the frame time as the
/// share of the way left: a head that follows the player slowly, and never quite catches up while they move.
/// </summary>
public sealed class BabyFace : Behaviour
{
    public Transform? target;

    protected override void OnUpdate()
    {
        if (target is null)
        {
            return;
        }

        var toTarget = target.Position - Transform.Position;
        if (toTarget.LengthSquared() < 1e-8f)
        {
            return;
        }

        Transform.Rotation = Rotations.Slerp(Transform.Rotation, Rotations.LookRotation(toTarget), Runtime.Time.DeltaTime);
    }
}
