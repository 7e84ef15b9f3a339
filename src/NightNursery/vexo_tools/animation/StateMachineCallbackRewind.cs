/*
 * Turns the engine's callbacks for an animation state or sub-machine into C# events. Each override
 * calls the base first, then hands its own event holder and the callback's arguments to a Relay
 * overload, which raises Simple and then Complex. The holders are created with the behaviour and
 * never replaced, so handlers can be added before the first callback and stay subscribed. Code can
 * find the behaviour by name with UStateMachine.GetBehaviour and subscribe through the properties.
 */
using Engine.Animation;

namespace Vexo.Tools;

/// <summary>
/// Republishes the callbacks of the states (and sub-machines) it is attached to as events, so game
/// code can react to an animation state without deriving from the engine's behaviour.
/// </summary>
public class StateMachineCallbackRewind : UStateMachine
{
    private readonly StateEventData stateEnter = new();
    private readonly StateEventData stateUpdate = new();
    private readonly StateEventData stateExit = new();
    private readonly StateMachineEventData stateMachineEnter = new();
    private readonly StateMachineEventData stateMachineExit = new();

    public StateEventData StateEnter => stateEnter;

    public StateEventData StateUpdate => stateUpdate;

    public StateEventData StateExit => stateExit;

    public StateMachineEventData StateMachineEnter => stateMachineEnter;

    public StateMachineEventData StateMachineExit => stateMachineExit;

    public override void OnStateEntered(AnimationPlayer player, StatePlayback playback, int layer)
    {
        base.OnStateEntered(player, playback, layer);
        Relay(stateEnter, player, playback, layer);
    }

    public override void OnStateUpdated(AnimationPlayer player, StatePlayback playback, int layer)
    {
        base.OnStateUpdated(player, playback, layer);
        Relay(stateUpdate, player, playback, layer);
    }

    public override void OnStateExited(AnimationPlayer player, StatePlayback playback, int layer)
    {
        base.OnStateExited(player, playback, layer);
        Relay(stateExit, player, playback, layer);
    }

    public override void OnMachineEntered(AnimationPlayer player, int pathHash)
    {
        base.OnMachineEntered(player, pathHash);
        Relay(stateMachineEnter, player, pathHash);
    }

    public override void OnMachineExited(AnimationPlayer player, int pathHash)
    {
        base.OnMachineExited(player, pathHash);
        Relay(stateMachineExit, player, pathHash);
    }

    private static void Relay(StateEventData data, AnimationPlayer player, StatePlayback playback, int layer)
    {
        // Simple handlers all run before the first Complex one; an exception thrown by one of them
        // reaches the engine's call and leaves the Complex handlers uncalled.
        data.InvokeSimple();
        data.InvokeComplex(player, playback, layer);
    }

    /// <summary>
    /// Sub-machine callbacks carry a path hash instead of a playback and layer, hence the separate
    /// overload.
    /// </summary>
    private static void Relay(StateMachineEventData data, AnimationPlayer player, int pathHash)
    {
        data.InvokeSimple();
        data.InvokeComplex(player, pathHash);
    }
}
