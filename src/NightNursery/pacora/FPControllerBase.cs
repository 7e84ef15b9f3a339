/*
 * Builds the controller through Init, which runs from OnCreate, from OnStart or by a direct call,
 * depending on initMode. Init gathers the body, capsule and input before the modules, since those
 * reach all three through their link. The engine's update and fixed-step callbacks then pass to
 * Process and FixedProcess, but only once _initialised is set, which is the last thing Init does.
 */
using Engine.Core;
using Engine.Physics;

namespace Pacora;

/// <summary>
/// A physics-driven first-person character made of module components found in its hierarchy. It owns
/// the body, the capsule, the input and the module list; each frame it runs the input, the movement
/// and the look modules, and each physics step the movement module, which drive the rest. A failed
/// initialisation leaves it inert: it never runs with an incomplete set of modules.
/// </summary>
public abstract class FPControllerBase : Behaviour
{
    public ControlConstraint control = new();
    public InitMode initMode = InitMode.Start;
    public ControllerInputModulator? inputModulator;

    [RuntimeState]
    private bool _initialised;

    public PhysicsBodyComponent rigidbody { get; protected set; } = null!;

    public CapsuleColliderComponent collider { get; protected set; } = null!;

    public ModulesManager Modules { get; protected set; } = null!;

    public ControllerMovement Movement { get; protected set; } = null!;

    public ControllerLook Look { get; protected set; } = null!;

    public ControllerInputModule InputModule { get; protected set; } = null!;

    public CameraRig CameraRig => Look.CameraRig;

    /// <summary>
    /// The cast holds only for FPController instances; another subclass would throw here when Init
    /// hands the link to the modules.
    /// </summary>
    public FPController This => (FPController)this;

    public bool IsInitialised => _initialised;

    /// <summary>
    /// Raised after input, movement and look have run, so handlers see the frame's finished state.
    /// </summary>
    public event Action? OnProcess;

    public event Action? OnFixedProcess;

    public virtual void Init()
    {
        // Cleared first so that an exception in a later step, even on a repeated Init, leaves the
        // update callbacks doing nothing.
        _initialised = false;
        // Undoes the disabling that InitMode.None applies in OnCreate.
        Enabled = true;
        InitRigidBody();
        InitCollider();
        InitInput();
        InitModules();
        _initialised = true;
    }

    public void Process()
    {
        // Input goes first so that movement and look work from this frame's values.
        ProcessInputModule();
        Movement.Process();
        Look.Process();
        OnProcess?.Invoke();
    }

    public void FixedProcess()
    {
        // Input is not processed here, so a physics step uses what the last Process call left in
        // the input module.
        Movement.FixedProcess();
        OnFixedProcess?.Invoke();
    }

    public void ProcessInputModule() => InputModule.Process();

    protected virtual void InitRigidBody()
    {
        rigidbody = SceneObject.GetComponent<PhysicsBodyComponent>()
            ?? throw new InvalidOperationException("Controller " + Name + " has no physics body on its object");

        // Only velocity moves the body; turning is the look modules' work.
        rigidbody.LockRotation = true;
    }

    protected virtual void InitCollider() =>
        collider = SceneObject.GetComponent<CapsuleColliderComponent>()
            ?? throw new InvalidOperationException("Controller " + Name + " has no capsule collider on its object");

    protected virtual void InitInput()
    {
        if (inputModulator is null)
        {
            throw new NullReferenceException("No Input Modulator defined for Controller " + Name);
        }

        // The module is picked for the running platform, and a null result stops initialisation
        // before any module is linked.
        InputModule = inputModulator.GetCurrentModule(Runtime.Platform.Platform)
            ?? throw new ArgumentException("No Input Module was retrieved for Controller " + Name + ", Check Input Modulator " + inputModulator.name + " And set an Input Module For the current platform");
    }

    protected virtual void InitModules()
    {
        Modules = new ModulesManager();
        AddModules();
        // Movement and Look are already found by now, so a module's own Init can reach others
        // through Controller.Movement.
        Modules.Init(This);
    }

    protected virtual void AddModules()
    {
        Modules.AddAll(SceneObject);
        InitMovement();
        InitLook();
    }

    protected virtual void InitMovement() => Movement = Modules.Find<ControllerMovement>()
        ?? throw new InvalidOperationException("Controller " + Name + " has no " + nameof(ControllerMovement) + " module");

    protected virtual void InitLook() => Look = Modules.Find<ControllerLook>()
        ?? throw new InvalidOperationException("Controller " + Name + " has no " + nameof(ControllerLook) + " module");

    protected override void OnCreate()
    {
        switch (initMode)
        {
            case InitMode.None:
                // The component stays disabled until other code calls Init.
                Enabled = false;
                break;
            case InitMode.Awake:
                Init();
                break;
        }
    }

    protected override void OnStart()
    {
        // The flag check avoids a second initialisation when Init was already called directly
        // before the start callback.
        if (initMode == InitMode.Start && !_initialised)
        {
            Init();
        }
    }

    protected override void OnUpdate()
    {
        if (_initialised)
        {
            Process();
        }
    }

    protected override void OnFixedStep()
    {
        if (_initialised)
        {
            FixedProcess();
        }
    }
}
