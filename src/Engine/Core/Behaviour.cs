namespace Engine.Core;

/// <summary>
/// A component with an enabled flag and lifecycle hooks. Order rules:
/// <list type="bullet">
/// <item><see cref="OnCreate"/> runs once, when the component is added to an object that is active in the
/// hierarchy, or else the first time its object becomes so (enabled or not).</item>
/// <item><see cref="OnEnable"/> / <see cref="OnDisable"/> follow "object active in the hierarchy and enabled".</item>
/// <item><see cref="OnStart"/> runs once, while live, before the first <see cref="OnFixedStep"/>,
/// <see cref="OnUpdate"/> or <see cref="OnLateUpdate"/>; a behaviour that becomes live during a frame's
/// per-frame stage starts in the next frame.</item>
/// <item>Destruction is deferred to the end of the frame: <see cref="OnDisable"/> (if live), then
/// <see cref="OnDestroy"/> (if created); afterwards the behaviour reads as gone.</item>
/// </list>
/// A hook that throws is logged and the frame goes on.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool _enabled = true;

    /// <summary>Positions of this behaviour on the runtime's repeating-hook lists (-1 when absent), indexed by list.</summary>
    internal readonly int[] HookSlots = [-1, -1, -1];

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            RefreshLiveState();
        }
    }

    internal bool IsStarted { get; private set; }

    internal bool IsStartQueued { get; set; }

    private protected override bool WantsToBeLive => _enabled;

    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnFixedStep()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    protected virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>The application is about to end; the objects still exist.</summary>
    protected virtual void OnApplicationQuit()
    {
    }

    private protected override void Created() => RunCreate();

    private protected override void BecameLive()
    {
        RunEnable();
        if (!IsLive)
        {
            return;
        }

        if (IsStarted)
        {
            Runtime.AddToFrameHooks(this);
        }
        else
        {
            Runtime.QueueStart(this);
        }
    }

    private protected override void BecameDormant()
    {
        RunDisable();
        Runtime.RemoveFromFrameHooks(this);
        if (IsDying)
        {
            StopAllRoutines();
        }
    }

    // Routines end with their object's deactivation, even for a behaviour that was already disabled.
    private protected override void ObjectInactive() => StopAllRoutines();

    private protected override void Destroyed()
    {
        RunDestroy();
        StopAllRoutines();
        CancelAllCalls();
    }

    /// <summary>Runs the start hook if the behaviour is still live; returns whether it should join the frame hooks.</summary>
    internal bool RunStart()
    {
        if (IsStarted || !IsLive || IsDestroyed)
        {
            return false;
        }

        // Something destroyed before it started (a duplicate that removes itself on creation) never starts.
        if (IsGoingAway())
        {
            return false;
        }

        IsStarted = true;
        RunStartHook();
        return IsLive;
    }

    private bool IsGoingAway()
    {
        if (IsDestroyRequested)
        {
            return true;
        }

        for (var transform = Transform; transform is not null; transform = transform.Parent)
        {
            if (transform.SceneObject.IsDestroyRequested)
            {
                return true;
            }
        }

        return false;
    }
}
