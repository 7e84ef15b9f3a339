/*
 * Owns the posture data and links the modules that act on it. Init completes the sprint data, then
 * looks up the transition module, which may be absent, and the traverser, which may not. The
 * traverser asks for StartStateData or GetData and blends between the objects it gets.
 */
namespace Pacora;

/// <summary>
/// The controller's posture (walk, crouch, prone, sprint), each with a capsule height, radius and
/// speed. The traverser blends between them; the transition modules choose the target.
/// </summary>
public abstract partial class ControllerStateBase : FPControllerModule
{
    public bool _control = true;
    public Type startingState = Type.Walk;
    public Data walk = new(1.8f, 0.4f, 4f);
    public Data crouch = new(1f, 0.4f, 1f);
    public Data prone = new(0.4f, 0.2f, 0.35f);
    public SprintStateData sprint = new();

    public ControllerStateTransition? Transition { get; protected set; }

    public ControllerStateTraverser Traverser { get; protected set; } = null!;

    public virtual bool Control
    {
        // Reading combines this module's own switch with the movement control's toggle, while
        // setting changes only the switch.
        get => _control && Controller.Movement.control.AbsoluteToggle;
        set => _control = value;
    }

    public IData StartStateData => GetData(startingState);

    public override void Init(FPController link)
    {
        base.Init(link);
        // Sprint has no height or radius of its own by default, so its source must be set before
        // those are read.
        sprint.SourceData = GetData(sprint.Source);
        InitTransition();
        InitTraverser();
    }

    /// <summary>
    /// Returns the stored objects themselves, because transitions and DataSet compare postures by
    /// reference.
    /// </summary>
    public virtual IData GetData(Type type) => type switch
    {
        Type.Walk => walk,
        Type.Crouch => crouch,
        Type.Prone => prone,
        Type.Sprint => sprint,
        _ => throw new ArgumentException("No state data for state " + type, nameof(type)),
    };

    protected virtual void InitTransition() => Transition = Controller.Modules.Find<ControllerStateTransition>();

    protected virtual void InitTraverser() =>
        Traverser = Require<ControllerStateTraverser, ControllerState>(Controller.Modules.Find<ControllerStateTraverser>());
}
