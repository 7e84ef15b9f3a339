/*
 * Checks the manager's bookkeeping when many tweens run and when callbacks change the set in the
 * middle of an update. The first test measures allocation over a mixed load, and the others kill
 * or create tweens from WhenUpdated. FloatBox values and write counts show which tweens really ran
 * in a given update.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenManagerTests
{
    [Fact]
    public void A_steady_set_of_tweens_allocates_nothing_per_frame()
    {
        var tweens = new TweenManager(new Random(1));
        var boxes = Enumerable.Range(0, 200).Select(_ => new FloatBox()).ToArray();
        int calls = 0;
        for (int i = 0; i < 100; i++)
        {
            tweens.Value(boxes[i].Get, boxes[i].Set, 1f, 0.7f).WithEasing(Easing.ElasticOut).WithLoops(Tween.Endless, LoopMode.Yoyo);
        }

        for (int i = 100; i < 150; i++)
        {
            tweens.Sequence()
                .Then(tweens.Value(boxes[i].Get, boxes[i].Set, 1f, 0.3f))
                .Call(() => calls++)
                .Then(tweens.Value(boxes[i].Get, boxes[i].Set, 0f, 0.4f).WithEasing(Easing.BounceOut))
                .WithLoops(Tween.Endless)
                .WhenUpdated(_ => { });
        }

        for (int i = 150; i < 200; i++)
        {
            tweens.Value(boxes[i].Get, boxes[i].Set, 1f, 1000f).UseUnscaledTime();
        }

        // Warm-up: 20 * 0.016 = 0.32 s, enough for each tween to start and each sequence to pass
        // its callback at 0.3 s, so first-time costs stay out of the measurement.
        for (int frame = 0; frame < 20; frame++)
        {
            tweens.Update(0.016f, 0.016f);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 300; frame++)
        {
            tweens.Update(0.016f, 0.016f);
        }

        // The counter belongs to this thread, so tests on other threads do not disturb it.
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        // 100 looping tweens, 50 sequences and 50 long tweens; tweens inside a sequence are not
        // counted.
        Assert.Equal(200, tweens.Count);
        Assert.True(calls > 50);
    }

    [Fact]
    public void Kill_all_from_a_callback_stops_the_rest_of_the_frame_safely()
    {
        var tweens = new TweenManager();
        var boxes = Enumerable.Range(0, 3).Select(_ => new FloatBox()).ToArray();
        tweens.Value(boxes[0].Get, boxes[0].Set, 1f, 1f).WhenUpdated(_ => tweens.KillAll());
        tweens.Value(boxes[1].Get, boxes[1].Set, 1f, 1f);
        tweens.Value(boxes[2].Get, boxes[2].Set, 1f, 1f);

        tweens.Update(0.5f, 0.5f);

        // The first box was written before its callback ran, so it keeps 0.5; the other two were
        // never reached.
        Assert.Equal([0.5f, 0f, 0f], boxes.Select(b => b.Value));
        Assert.Equal(0, tweens.Count);
    }

    [Fact]
    public void Tweens_created_during_an_update_first_run_in_the_next_one_and_kill_all_stops_everything()
    {
        var tweens = new TweenManager();
        var late = new FloatBox();
        var early = new FloatBox();
        tweens.Value(early.Get, early.Set, 1f, 1f).WhenUpdated(_ =>
        {
            // The count is 1 only until the new tween is added, so the second update does not add
            // another.
            if (late.Writes == 0 && tweens.Count == 1)
            {
                tweens.Value(late.Get, late.Set, 1f, 1f);
            }
        });

        tweens.Update(0.5f, 0.5f);
        Assert.Equal(0, late.Writes);
        tweens.Update(0.25f, 0.25f);
        Assert.Equal(0.25f, late.Value, 4);

        tweens.KillAll();
        tweens.Update(0.25f, 0.25f);
        Assert.Equal(0, tweens.Count);
        // Had the tween survived, this last update would have moved it to 0.5.
        Assert.Equal(0.25f, late.Value, 4);
    }
}
