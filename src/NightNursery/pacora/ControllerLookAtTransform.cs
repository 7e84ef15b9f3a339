using Engine.Core;

namespace Pacora;

/// <summary>Keeps the look target on a scene object, or clears it without one; it runs on its own frame hook.</summary>
public sealed class ControllerLookAtTransform : FPControllerModule
{
    public SceneObject? target;

    protected override void OnUpdate()
    {
        if (!HasLink || Controller.Look?.LookTarget is not { } lookTarget)
        {
            return;
        }

        if (target.IsAlive())
        {
            lookTarget.SetPosition(target!.Transform.Position);
        }
        else
        {
            lookTarget.ClearPosition();
        }
    }
}
