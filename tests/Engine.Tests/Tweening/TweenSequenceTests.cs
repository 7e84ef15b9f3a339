/*
 * Checks how a sequence places its items in time, plays them and guards them against misuse. Items
 * are added by chained calls, and the shared manager then moves the whole sequence as one unit
 * with hand-picked steps. Most expected values come from adding up those steps and finding the
 * item that covers that moment. A sequence must be fully built before its first update, since
 * adding to a started one throws.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenSequenceTests
{
    private readonly TweenManager _tweens = new(new Random(1));

    [Fact]
    public void Then_with_wait_and_call_lay_items_out_in_time_and_complete_once()
    {
        var a = new FloatBox();
        var b = new FloatBox();
        var c = new FloatBox();
        var calls = new List<string>();
        int completions = 0;
        // Layout: a runs from 0 to 1 s and b beside it from 0 to 0.5 s. The wait lasts until 1.5
        // s, where the callback sits, and c runs from there to 2.5 s.
        var sequence = _tweens.Sequence()
            .Then(_tweens.Value(a.Get, a.Set, 1f, 1f))
            .With(_tweens.Value(b.Get, b.Set, 1f, 0.5f))
            .Wait(0.5f)
            .Call(() => calls.Add("call"))
            .Then(_tweens.Value(c.Get, c.Set, 1f, 1f))
            .WhenCompleted(() => completions++);
        Assert.Equal(2.5f, sequence.Duration);

        _tweens.Update(0.25f, 0.25f);
        Assert.Equal((0.25f, 0.5f), (a.Value, b.Value));
        _tweens.Update(0.25f, 0.25f);
        Assert.Equal((0.5f, 1f), (a.Value, b.Value));
        // Now at 1.25 s, inside the wait: a is finished and the callback is still ahead.
        _tweens.Update(0.75f, 0.75f);
        Assert.Equal(1f, a.Value);
        Assert.Empty(calls);
        // Lands exactly on 1.5 s, which is enough to fire the callback, while c is still at its
        // start.
        _tweens.Update(0.25f, 0.25f);
        Assert.Equal(["call"], calls);
        Assert.Equal(0f, c.Value);
        _tweens.Update(0.5f, 0.5f);
        Assert.Equal(0.5f, c.Value);
        _tweens.Update(1f, 1f);
        // An extra update after the end, to show that neither callback runs twice.
        _tweens.Update(1f, 1f);

        Assert.Equal(1f, c.Value);
        Assert.Equal(["call"], calls);
        Assert.Equal(1, completions);
        Assert.Equal(0, _tweens.Count);
    }

    [Fact]
    public void One_long_step_runs_every_item_in_time_order()
    {
        var box = new FloatBox();
        var order = new List<string>();
        _tweens.Sequence()
            .CallAt(0f, () => order.Add("start"))
            .Then(_tweens.Value(box.Get, box.Set, 10f, 1f).WhenCompleted(() => order.Add("first")))
            .Call(() => order.Add("between"))
            .Then(_tweens.Value(box.Get, box.Set, 0f, 1f).WhenCompleted(() => order.Add("second")))
            .At(0.5f, _tweens.Value(() => 0f, _ => { }, 1f, 0.2f).WhenCompleted(() => order.Add("inserted")))
            .WhenCompleted(() => order.Add("sequence"));

        _tweens.Update(5f, 5f);

        Assert.Equal(["start", "inserted", "first", "between", "second", "sequence"], order);
        Assert.Equal(0f, box.Value);
    }

    [Fact]
    public void A_later_tween_on_the_same_value_starts_where_the_earlier_one_ended()
    {
        var box = new FloatBox();
        _tweens.Sequence()
            .Then(_tweens.Value(box.Get, box.Set, 10f, 1f))
            .Then(_tweens.Value(box.Get, box.Set, 0f, 1f));

        // The second tween reads its start when its turn comes and finds 10, so halfway to 0 is 5.
        // Reading it while the sequence was being built would have given 0 throughout.
        _tweens.Update(1.5f, 1.5f);

        Assert.Equal(5f, box.Value, 4);
    }

    [Fact]
    public void Updates_report_the_elapsed_fraction_of_the_whole_sequence()
    {
        var fractions = new List<float>();
        var moves = new List<float>();
        // Declared before the chain so that the lambda below can refer to it.
        TweenSequence sequence = _tweens.Sequence();
        sequence
            .Then(_tweens.Value(() => 0f, _ => { }, 1f, 1f).WhenUpdated(_ => moves.Add(sequence.ElapsedFraction)))
            .Wait(3f)
            .WhenUpdated(fractions.Add);

        _tweens.Update(0.5f, 0.5f);
        _tweens.Update(0.5f, 0.5f);
        _tweens.Update(2f, 2f);
        _tweens.Update(2f, 2f);

        // The whole lasts 4 s, so 0.5 s is 0.125. The last step goes to 5 s, but the fraction
        // stops at 1.
        Assert.Equal([0.125f, 0.25f, 0.75f, 1f], fractions);
        // The inner tween reports only in the two updates in which it moves, not during the wait.
        Assert.Equal(2, moves.Count);
    }

    [Fact]
    public void Complete_plays_out_the_remaining_callbacks_and_lands_every_tween_on_its_end()
    {
        var box = new FloatBox();
        var calls = new List<string>();
        var sequence = _tweens.Sequence()
            .Then(_tweens.Value(box.Get, box.Set, 4f, 1f))
            .Call(() => calls.Add("middle"))
            .Then(_tweens.Value(box.Get, box.Set, 8f, 1f))
            .WhenCompleted(() => calls.Add("done"));
        _tweens.Update(0.5f, 0.5f);

        // Called at 0.5 s, it still has to pass the callback between the tweens and let the second
        // run to 8 before reporting completion.
        sequence.Complete();

        Assert.Equal(8f, box.Value);
        Assert.Equal(["middle", "done"], calls);
    }

    [Fact]
    public void A_kept_sequence_restarts_from_the_start_values_it_captured()
    {
        var box = new FloatBox(2f);
        var sequence = _tweens.Sequence()
            .Then(_tweens.Value(box.Get, box.Set, 4f, 1f))
            .Then(_tweens.Value(box.Get, box.Set, 6f, 1f))
            .KeepAfterCompletion();
        _tweens.Update(3f, 3f);
        Assert.True(sequence.IsComplete);

        // Restores the first captured start, 2, at once and without an update. The next 1.5 s then
        // end halfway from 4 to 6.
        sequence.Restart();
        Assert.Equal(2f, box.Value);
        _tweens.Update(1.5f, 1.5f);

        Assert.Equal(5f, box.Value, 4);
    }

    [Fact]
    public void Misuse_of_a_sequence_gives_a_clear_error()
    {
        var box = new FloatBox();
        var child = _tweens.Value(box.Get, box.Set, 1f, 1f);
        // From here the child belongs to the sequence: it can no longer be paused or looped by
        // itself, nor join another sequence.
        var sequence = _tweens.Sequence().Then(child);

        Assert.Throws<InvalidOperationException>(child.Pause);
        Assert.Throws<InvalidOperationException>(() => child.WithLoops(2));
        Assert.Throws<ArgumentException>(() => _tweens.Sequence().Then(child));
        // An endless item has no end after which later items could be placed.
        Assert.Throws<ArgumentException>(() => sequence.Then(_tweens.Value(box.Get, box.Set, 1f, 1f).WithLoops(Tween.Endless)));
        Assert.Throws<ArgumentException>(() => sequence.Then(sequence));

        var running = _tweens.Value(box.Get, box.Set, 1f, 1f);
        // Starts both the loose tween and the sequence, which sets up the next two refusals: a
        // tween already running cannot be added, and a started sequence accepts no more items.
        _tweens.Update(0.1f, 0.1f);
        Assert.Throws<ArgumentException>(() => _tweens.Sequence().Then(_tweens.Value(box.Get, box.Set, 1f, 1f)).Then(running));
        Assert.Throws<InvalidOperationException>(() => sequence.Then(_tweens.Value(box.Get, box.Set, 1f, 1f)));
        Assert.Throws<ArgumentOutOfRangeException>(() => _tweens.Sequence().Wait(-1f));
    }

    [Fact]
    public void A_callback_cannot_complete_its_own_sequence_while_it_moves()
    {
        TweenSequence sequence = _tweens.Sequence();
        // The callback sits at 1 s with a wait after it, so the 1.5 s update meets it while the
        // sequence is still moving. The exception leaves through Update.
        sequence.Wait(1f).Call(() => sequence.Complete()).Wait(1f);

        Assert.Throws<InvalidOperationException>(() => _tweens.Update(1.5f, 1.5f));
    }
}
