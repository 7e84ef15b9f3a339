/*
 * Forwards each call to the manager its Host supplies and keeps no machines itself, so whatever is
 * created here lives in the manager's registry until destroyed.
 */
using Framework.Core;

namespace Framework.StateMachines;

/// <summary>The finite state machines (see <see cref="FsmManager"/>).</summary>
public sealed class FsmComponent : FrameworkComponent
{
    private FsmManager Manager => Host.Fsm;

    public int Count => Manager.Count;

    public IFsm<T> CreateFsm<T>(T owner, params FsmState<T>[] states)
        where T : class => Manager.CreateFsm(owner, states);

    /// <summary>
    /// The key is the compile-time T plus the name, so a second machine with the same pair throws
    /// even for a different owner object.
    /// </summary>
    public IFsm<T> CreateFsm<T>(string name, T owner, params FsmState<T>[] states)
        where T : class => Manager.CreateFsm(name, owner, states);

    public IFsm<T> CreateFsm<T>(string name, T owner, IEnumerable<FsmState<T>> states)
        where T : class => Manager.CreateFsm(name, owner, states);

    public bool HasFsm<T>(string name = "")
        where T : class => Manager.HasFsm<T>(name);

    public IFsm<T>? GetFsm<T>(string name = "")
        where T : class => Manager.GetFsm<T>(name);

    /// <summary>
    /// Returns a snapshot, so destroying machines while looping over it is fine.
    /// </summary>
    public IReadOnlyList<FsmBase> GetAllFsms() => Manager.GetAllFsms();

    public bool DestroyFsm<T>(string name = "")
        where T : class => Manager.DestroyFsm<T>(name);

    public bool DestroyFsm<T>(IFsm<T> fsm)
        where T : class => Manager.DestroyFsm(fsm);
}
