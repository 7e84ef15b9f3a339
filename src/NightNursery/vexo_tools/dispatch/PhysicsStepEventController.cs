/*
 * Subscribes physics-step objects by their Process, which Remove matches by delegate equality.
 */
namespace Vexo.Tools;

public sealed class PhysicsStepEventController : EventController<IPhysicsStep>
{
    public override Action GetMethod(IPhysicsStep subscriber) => subscriber.Process;
}
