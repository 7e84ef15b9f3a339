/*
 * Keeps a controller walking, turning, leaning and sprinting, then asserts that 120 frames of its
 * two per-frame methods allocate no managed memory.
 */
using System.Numerics;

namespace NightNursery.Tests.pacora;

public sealed class AllocationTests
{
    [Fact]
    public void Walking_turning_and_leaning_allocate_nothing_per_frame()
    {
        using var world = new ControllerWorld();
        var controller = world.Controller;
        world.Input.Move = new Vector2(0.3f, 1f);
        world.Input.Look = new Vector2(0.5f, 0.1f);
        world.Input.Lean = 1;
        world.Input.Sprint = true;
        // A second of warm-up gets him up to speed and lets first-use allocations happen before
        // counting.
        world.StepSeconds(1f);

        // The engine's hooks stay off, so only the controller's own work is counted.
        controller.Enabled = false;
        var allocated = 0L;
        for (var i = 0; i < 120; i++)
        {
            world.Step();
            var before = GC.GetAllocatedBytesForCurrentThread();
            controller.FixedProcess();
            controller.Process();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
        // Walking tops out at 4, so this proves the sprint was really running.
        Assert.True(world.Movement.Speed.Magnitude > 6f);
    }
}
