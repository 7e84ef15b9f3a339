/*
 * Subscribes per-frame objects by their Process, which Remove matches by delegate equality.
 */
namespace Vexo.Tools;

public sealed class UpdateEventController : EventController<IUpdate>
{
    public override Action GetMethod(IUpdate subscriber) => subscriber.Process;
}
