/*
 * Guards the rule that steady animation playback creates no garbage. Twenty players share one
 * graph that cycles between a looping state and a fading one, while a looping timeline switches an
 * object and drives the first player. A warm-up runs first, then the bytes allocated on this
 * thread are compared across 300 further frames.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public class AnimationAllocationTests
{
    [Fact]
    public void Running_players_and_a_looping_timeline_allocate_nothing_per_frame()
    {
        var graph = new AnimationGraph().AddTrigger("Bounce").AddFloat("Wind");
        StateMachine root = graph.AddLayer("Base").Root;
        var sway = new Clip("sway", 0.5f, loops: true).AddCurve("angle", t => t * 10f).AddEvent(0.25f, "Tick");
        GraphState swaying = root.AddState("sway", sway).AddBehaviour(() => new CountingBehaviour());
        GraphState fading = root.AddSubMachine("Fx").AddState("fade", new Clip("fade", 0.3f).AddCurve("alpha", t => t));
        // Exit time counts clip lengths: 2 on the 0.5 s clip means leaving after about 1 s,
        // provided Wind is below 1.
        swaying.AddTransition(fading).AfterExitTime(2f).When("Wind", ConditionMode.Less, 1f);
        fading.AddTransition(swaying).AfterExitTime(1f);
        var things = Enumerable.Range(0, 20).Select(_ => new AnimatedThing()).ToArray();
        int events = 0;
        var players = things.Select(t => new AnimationPlayer(graph, t.Bindings, _ => events++)).ToArray();
        var timeline = new Timeline("loop");
        ActivationTrack blink = timeline.AddTrack(new ActivationTrack("blink")).AddSpan(0.2, 0.3);
        AnimationTrack swing = timeline.AddTrack(new AnimationTrack("swing")).AddClip(0, sway, 1);
        var timelinePlayer = new TimelinePlayback(timeline) { End = TimelineEnd.Loop };
        timelinePlayer.SetBinding(blink, new Switch());
        timelinePlayer.SetBinding(swing, players[0]);
        timelinePlayer.Play();

        void Frame()
        {
            foreach (AnimationPlayer player in players)
            {
                player.Update(0.016f);
            }

            timelinePlayer.Update(0.016f, 0.016f);
        }

        // These 200 frames cover 3.2 s, more than one round of about 1.3 s through both states, so
        // first-time allocations happen before measuring.
        for (int i = 0; i < 200; i++)
        {
            Frame();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++)
        {
            Frame();
        }

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        // Zero bytes would prove nothing if playback stood still, so events and repeated state
        // entries must show that the graph really cycled.
        Assert.True(events > 100);
        Assert.True(players[0].FindBehaviour<CountingBehaviour>()!.Entries > 2);
    }

    private sealed class CountingBehaviour : StateBehaviour
    {
        public int Entries { get; private set; }

        public override void OnStateEntered(AnimationPlayer player, StatePlayback playback, int layer) => Entries++;
    }

    private sealed class Switch : IActivatable
    {
        public void SetActive(bool active)
        {
        }
    }
}
