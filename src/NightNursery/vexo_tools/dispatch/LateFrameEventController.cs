/*
 * Subscribes late-frame objects by their Process, which Remove matches by delegate equality.
 */
namespace Vexo.Tools;

public sealed class LateFrameEventController : EventController<ILateFrame>
{
    public override Action GetMethod(ILateFrame subscriber) => subscriber.Process;
}
