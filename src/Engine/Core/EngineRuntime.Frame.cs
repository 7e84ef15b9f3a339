namespace Engine.Core;

public sealed partial class EngineRuntime
{
    /// <summary>Whether a frame is running right now (structural work such as scene switches then waits for its end).</summary>
    public bool IsInFrame { get; private set; }

    /// <summary>
    /// Runs one frame: the input snapshot, engine messages, scene load progress, fixed steps (subsystems such as physics first, then the behaviours' step hooks),
    /// per-frame hooks, routines, delayed calls, late hooks, end-of-frame routines, deferred destruction,
    /// scene switches and the draw stage. Behaviours waiting to start
    /// start before the fixed steps, before each step's hooks and before the per-frame hooks.
    /// </summary>
    public void RunFrame()
    {
        if (IsInFrame)
        {
            throw new InvalidOperationException("A frame cannot be run from inside a frame.");
        }

        using var running = EnterRunning();
        IsInFrame = true;
        try
        {
            var fixedSteps = Time.BeginFrame();
            Input.BeginFrame(Time.UnscaledDeltaTime);
            Messages.DeliverPending();
            Scenes.AdvanceLoads();
            RunPendingStarts();
            for (var step = 0; step < fixedSteps; step++)
            {
                RunFixedStep();
            }

            RunPendingStarts();
            Subsystems.Update(before: true);
            RunUpdateHooks();
            Subsystems.Update(before: false);
            Routines.ResumeWaiting();
            DelayedCalls.RunDue();

            Subsystems.LateUpdate(before: true);
            RunLateUpdateHooks();
            Subsystems.LateUpdate(before: false);
            Routines.ResumeEndOfFrame();

            ProcessDestructions();
            Scenes.CompleteLoads();
        }
        finally
        {
            IsInFrame = false;
        }

        Subsystems.Draw();
    }

    private void RunFixedStep()
    {
        Time.BeginFixedStep();
        try
        {
            Subsystems.FixedStep(before: true);
            RunPendingStarts();
            RunFixedStepHooks();
            Subsystems.FixedStep(before: false);
        }
        finally
        {
            Time.EndFixedStep();
        }
    }
}
