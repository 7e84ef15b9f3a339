using Engine.Core;
using Engine.Mathematics;

namespace TarvoloGame;

/// <summary>Keeps its object facing <see cref="dir"/> exactly, after everything else has moved this frame.</summary>
public sealed class EyesLock : Behaviour
{
    public Transform? dir;

    protected override void OnLateUpdate()
    {
        if (dir is null)
        {
            return;
        }

        var toTarget = dir.Position - Transform.Position;
        if (toTarget.LengthSquared() > 1e-8f)
        {
            Transform.Rotation = Rotations.LookRotation(toTarget);
        }
    }
}
