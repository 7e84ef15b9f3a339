/*
 * Lets UStateMachine's lookups by name be called on the animator itself, with the same results:
 * null for no match, an invalid cast for another type.
 */
using Engine.Animation;

namespace Vexo.Tools;

public static class UStateMachineExtensions
{
    public static T? GetBehaviour<T>(this Animator animator, string stateName)
        where T : UStateMachine => UStateMachine.GetBehaviour<T>(animator, stateName);

    public static T? GetBehaviour<T>(this Animator animator, string stateName, IEnumerable<UStateMachine> behaviours)
        where T : UStateMachine => UStateMachine.GetBehaviour<T>(animator, stateName, behaviours);
}
