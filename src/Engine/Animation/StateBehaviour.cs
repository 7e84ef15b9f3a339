namespace Engine.Animation;

/// <summary>
/// Code attached to a state or a machine of an animation graph. A player makes its own instance of each and tells it
/// when a state is entered, updated (every player update while the state plays) and exited, and, for a behaviour on
/// a sub-machine, when the play head enters or leaves that sub-machine.
/// </summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEntered(AnimationPlayer player, StatePlayback playback, int layer)
    {
    }

    public virtual void OnStateUpdated(AnimationPlayer player, StatePlayback playback, int layer)
    {
    }

    public virtual void OnStateExited(AnimationPlayer player, StatePlayback playback, int layer)
    {
    }

    public virtual void OnMachineEntered(AnimationPlayer player, int pathHash)
    {
    }

    public virtual void OnMachineExited(AnimationPlayer player, int pathHash)
    {
    }
}
