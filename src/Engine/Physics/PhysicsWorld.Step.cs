using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>One fixed step: queued forces and moves, the Jitter step, then the reports.</summary>
public sealed partial class PhysicsWorld
{
    private bool _stepping;

    /// <summary>Raised after each step for every trigger pair that began, stayed or ended.</summary>
    public event Action<TriggerReport>? TriggerReported;

    /// <summary>Raised after each step for every touching pair of solid colliders that began, stayed or ended.</summary>
    public event Action<ContactReport>? ContactReported;

    /// <summary>Advances the world by <see cref="FixedDeltaTime"/>.</summary>
    public void Step() => Step(FixedDeltaTime);

    /// <summary>
    /// Advances the world by <paramref name="deltaTime"/> seconds, then raises the trigger and contact
    /// reports. Handlers may change the world; they may not step it again.
    /// </summary>
    public void Step(float deltaTime)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        if (!float.IsFinite(deltaTime) || deltaTime <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(deltaTime), deltaTime, "A physics step must last a positive, finite time.");
        }

        if (_stepping)
        {
            throw new InvalidOperationException("The physics world cannot be stepped from inside its own step or reports.");
        }

        _stepping = true;
        try
        {
            BeforeStep(deltaTime);

            // Every runtime has a world, most scenes (menus, the start-up chain) put nothing in it, and an empty Jitter step is not free.
            if (Jitter.RigidBodies.Count > _emptyBodyCount)
            {
                Jitter.Step(deltaTime, multiThread: false);
            }

            StepCount++;
            FindContacts();
            FindTriggerOverlaps();
            RaiseReports();
        }
        finally
        {
            _stepping = false;
        }
    }

    private void BeforeStep(float deltaTime)
    {
        (_pending, _pendingInStep) = (_pendingInStep, _pending);
        foreach (var body in _pendingInStep)
        {
            if (!body.IsRemoved)
            {
                body.ApplyPending(deltaTime);
            }
        }

        _pendingInStep.Clear();
        foreach (var character in _characters)
        {
            character.DriveBody(deltaTime);
        }

        foreach (var rigid in Jitter.RigidBodies.Active)
        {
            if (rigid.Tag is PhysicsBody body && rigid.MotionType == MotionType.Dynamic)
            {
                body.ApplyDamping(deltaTime);
            }
        }
    }

    private void RaiseReports()
    {
        try
        {
            if (TriggerReported is { } triggerHandler)
            {
                foreach (var report in _triggerReports)
                {
                    triggerHandler(report);
                }
            }

            if (ContactReported is { } contactHandler)
            {
                foreach (var report in _contactReports)
                {
                    contactHandler(report);
                }
            }
        }
        finally
        {
            _triggerReports.Clear();
            _contactReports.Clear();
        }
    }
}
