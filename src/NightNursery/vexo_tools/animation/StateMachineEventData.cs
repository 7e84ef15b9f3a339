using Engine.Animation;

namespace Vexo.Tools;

/// <summary>Subscribers to entering or leaving a sub-machine: with the player and the machine's path hash, or with nothing.</summary>
public class StateMachineEventData
{
    public event Action<AnimationPlayer, int>? Complex;

    public event Action? Simple;

    public virtual void InvokeComplex(AnimationPlayer player, int pathHash) => Complex?.Invoke(player, pathHash);

    public virtual void InvokeSimple() => Simple?.Invoke();
}
