using Engine.Animation;

namespace Vexo.Tools;

/// <summary>A state behaviour with a name, so code can find the one it wants on an animator.</summary>
public class UStateMachine : StateBehaviour
{
    public string _name = string.Empty;

    public string name => _name;

    /// <summary>The behaviour named <paramref name="stateName"/> among the animator's, as <typeparamref name="T"/>; null when none has that name.</summary>
    public static T? GetBehaviour<T>(Animator animator, string stateName)
        where T : UStateMachine => GetBehaviour<T>(animator, stateName, animator.FindBehaviours<UStateMachine>());

    /// <summary>As above among <paramref name="behaviours"/>; one of that name but another type is an invalid cast.</summary>
    public static T? GetBehaviour<T>(Animator animator, string stateName, IEnumerable<UStateMachine> behaviours)
        where T : UStateMachine
    {
        var found = behaviours.FirstOrDefault(behaviour => behaviour.name == stateName);
        return found is null ? null : (T)found;
    }
}
