/*
 * Guards the frame loop against garbage: toggling objects and behaviours and pressing and
 * releasing keys must allocate nothing once warmed up. The same twelve-frame script runs twice,
 * first to get one-time costs out of the way and then between two readings of the thread's
 * allocation counter. Watcher counts its hooks, which proves that the measured pass did real work.
 */
using Engine.Core;
using Engine.Input;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public class SwitchingAllocationTests
{
    [Fact]
    public void Switching_objects_and_behaviours_on_and_off_and_releasing_keys_allocates_nothing()
    {
        using var engine = TestEngine.Start();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child").AddComponent<Watcher>();
        // Puts the child below the parent, so switching the parent off and on reaches the child's
        // hooks without touching the child itself.
        child.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        var own = parent.AddComponent<Watcher>();
        Key[] keys = [Key.Space, Key.MouseLeft];

        void Frames()
        {
            for (var frame = 0; frame < 12; frame++)
            {
                // True at frames 0, 3, 6 and 9: four toggles, so the parent ends each pass active,
                // as it began.
                if (frame % 3 == 0)
                {
                    parent.SetActive(!parent.ActiveSelf);
                }

                if (frame % 4 == 0)
                {
                    own.Enabled = !own.Enabled;
                }

                // Keys from an array, not literals: a span of constants allocates in unoptimised builds.
                foreach (var key in keys)
                {
                    if (frame % 2 == 0)
                    {
                        engine.Input.Hold(key);
                    }
                    else
                    {
                        engine.Input.Release(key);
                    }
                }

                engine.Step();
            }
        }

        Frames();
        var (childSwitches, ownSwitches, releases) = (child.Switches, own.Switches, child.Releases);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames();
        // Read before any assertion, whose own allocations would otherwise be counted.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // One hook for each of the parent's four toggles in the measured pass.
        Assert.Equal(4, child.Switches - childSwitches);
        Assert.True(own.Switches > ownSwitches);
        Assert.True(child.Releases > releases);
    }

    private sealed class Watcher : Behaviour
    {
        public int Switches { get; private set; }

        public int Releases { get; private set; }

        protected override void OnEnable() => Switches++;

        protected override void OnDisable() => Switches++;

        protected override void OnUpdate()
        {
            var input = Runtime.Input;
            // Button 0 is Key.MouseLeft here, so both keys must come up in the same frame.
            if (input.WasReleased(Key.Space) && input.WasMouseButtonReleased(0))
            {
                Releases++;
            }
        }
    }
}
