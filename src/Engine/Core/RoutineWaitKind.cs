/*
 * Tells RoutineScheduler which list holds a waiting routine and which test ends its wait.
 */
namespace Engine.Core;

internal enum RoutineWaitKind
{
    NextFrame,
    GameSeconds,
    RealSeconds,
    Condition,
    Awaited,
    EndOfFrame,
}
