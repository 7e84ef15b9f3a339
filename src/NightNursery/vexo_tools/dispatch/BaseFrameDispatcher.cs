using System.Collections;
using Engine.Core;

namespace Vexo.Tools;

/// <summary>
/// Lets plain objects take part in the frame: it relays the per-frame update, the physics step, the
/// late update and the on-screen interface pass to any number of subscribers. The engine draws its
/// interface from data rather than in a pass of calls, so the interface pass is relayed once a
/// frame at its end, where such drawing would happen. Nothing is relayed before <see cref="Configure"/>.
/// </summary>
public partial class BaseFrameDispatcher : Behaviour
{
    private Routine? _interfacePass;

    public UpdateEventController? UpdateEvent { get; private set; }

    public PhysicsStepEventController? PhysicsStepEvent { get; private set; }

    public LateFrameEventController? LateFrameEvent { get; private set; }

    public ImmediateGuiEventController? ImmediateGuiEvent { get; private set; }

    public void Configure() => ConfigureEvents();

    protected virtual void ConfigureEvents()
    {
        UpdateEvent = new UpdateEventController();
        PhysicsStepEvent = new PhysicsStepEventController();
        LateFrameEvent = new LateFrameEventController();
        ImmediateGuiEvent = new ImmediateGuiEventController();
    }

    protected override void OnEnable() => _interfacePass = StartRoutine(RelayInterfacePass());

    protected override void OnDisable() => StopRoutine(_interfacePass);

    protected override void OnUpdate() => UpdateEvent?.Invoke();

    protected override void OnFixedStep() => PhysicsStepEvent?.Invoke();

    protected override void OnLateUpdate() => LateFrameEvent?.Invoke();

    private IEnumerator RelayInterfacePass()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            ImmediateGuiEvent?.Invoke();
        }
    }
}
