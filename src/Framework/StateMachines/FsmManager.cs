using Engine.Core;
using Engine.Diagnostics;
using Framework.Core;

namespace Framework.StateMachines;

/// <summary>
/// Creates, finds and destroys the state machines, and updates every running one once per
/// framework update. Machines are keyed by owner type and name.
/// </summary>
public sealed class FsmManager : FrameworkModule
{
    private readonly Dictionary<(Type Owner, string Name), FsmBase> _byKey = [];
    private readonly List<FsmBase> _machines = [];
    private readonly List<FsmBase> _updating = [];

    public override FrameStage? Stage => FrameStage.FrameworkStateMachines;

    public int Count => _machines.Count;

    public IFsm<T> CreateFsm<T>(T owner, params FsmState<T>[] states)
        where T : class => CreateFsm(string.Empty, owner, states);

    public IFsm<T> CreateFsm<T>(string name, T owner, params FsmState<T>[] states)
        where T : class => CreateFsm(name, owner, (IEnumerable<FsmState<T>>)states);

    /// <summary>Creates the machine and runs every state's initialisation, in the order given.</summary>
    public IFsm<T> CreateFsm<T>(string name, T owner, IEnumerable<FsmState<T>> states)
        where T : class
    {
        name ??= string.Empty;
        if (_byKey.ContainsKey((typeof(T), name)))
        {
            throw new FrameworkException($"An FSM '{name}' owned by a {typeof(T).Name} already exists.");
        }

        var fsm = new Fsm<T>(name, owner, states);
        _byKey[(typeof(T), name)] = fsm;
        _machines.Add(fsm);
        fsm.Initialize();
        return fsm;
    }

    public bool HasFsm<T>(string name = "")
        where T : class => _byKey.ContainsKey((typeof(T), name ?? string.Empty));

    public IFsm<T>? GetFsm<T>(string name = "")
        where T : class => _byKey.GetValueOrDefault((typeof(T), name ?? string.Empty)) as IFsm<T>;

    public IReadOnlyList<FsmBase> GetAllFsms() => _machines.ToArray();

    public bool DestroyFsm<T>(string name = "")
        where T : class => _byKey.TryGetValue((typeof(T), name ?? string.Empty), out var fsm) && DestroyFsm(fsm);

    public bool DestroyFsm<T>(IFsm<T> fsm)
        where T : class => fsm is FsmBase machine && DestroyFsm(machine);

    /// <summary>Leaves the current state, runs every state's destroy hook and forgets the machine.</summary>
    public bool DestroyFsm(FsmBase fsm)
    {
        ArgumentNullException.ThrowIfNull(fsm);
        if (!_byKey.Remove((fsm.OwnerType, fsm.Name)))
        {
            return false;
        }

        _machines.Remove(fsm);
        fsm.Shutdown();
        return true;
    }

    /// <summary>
    /// Updates the machines that existed when the update began; one that throws is logged and the
    /// others still run, so a broken strategy cannot stall the procedures.
    /// </summary>
    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        _updating.Clear();
        _updating.AddRange(_machines);
        foreach (var fsm in _updating)
        {
            if (fsm.IsDestroyed)
            {
                continue;
            }

            try
            {
                fsm.Update(elapseSeconds, realElapseSeconds);
            }
            catch (Exception e)
            {
                Log.Error($"FSM '{fsm.FullName}' failed in state {fsm.CurrentStateName}: {e}");
            }
        }

        _updating.Clear();
    }

    public override void Shutdown()
    {
        foreach (var fsm in _machines.ToArray())
        {
            DestroyFsm(fsm);
        }
    }
}
