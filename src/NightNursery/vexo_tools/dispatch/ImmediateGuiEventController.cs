/*
 * Subscribes interface-pass objects by their Process, which Remove matches by delegate equality.
 */
namespace Vexo.Tools;

public sealed class ImmediateGuiEventController : EventController<IImmediateGui>
{
    public override Action GetMethod(IImmediateGui subscriber) => subscriber.Process;
}
