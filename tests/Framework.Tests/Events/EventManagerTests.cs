/*
 * Tests the event manager on its own, without an engine or module set around it. A record reaches
 * its handlers in one of two ways: Fire queues it until the next Update, while FireNow delivers it
 * before returning. Records are taken from the static reference pool and go back to it cleared
 * after delivery, so handlers here copy what they need while they run. Ping carries a text for
 * following single records, and Pong carries nothing and serves for counting.
 */
using Engine.Diagnostics;
using Framework.Events;
using Framework.References;

namespace Framework.Tests.Events;

public sealed class EventManagerTests
{
    private readonly EventManager _events = new();

    [Fact]
    public void Raised_records_wait_for_the_next_update_and_arrive_in_raise_order()
    {
        var seen = new List<string>();
        _events.Subscribe(Ping.EventId, (_, e) =>
        {
            var ping = (Ping)e;
            seen.Add(ping.Text);
            if (ping.Text == "b")
            {
                // Raised in the middle of an update, so it has to wait for the next one. Its text
                // is not "b", so the handler does not raise again when it arrives.
                _events.Fire(this, Ping.Create("raised while delivering"));
            }
        });

        _events.Fire(this, Ping.Create("a"));
        _events.Fire(this, Ping.Create("b"));
        _events.Fire(this, Ping.Create("c"));
        Assert.Empty(seen);

        _events.Update(0f, 0f);
        Assert.Equal(["a", "b", "c"], seen);

        _events.Update(0f, 0f);
        Assert.Equal(["a", "b", "c", "raised while delivering"], seen);
    }

    [Fact]
    public void Fire_now_delivers_before_returning_and_every_record_goes_back_to_the_pool_cleared()
    {
        object? sender = null;
        var text = string.Empty;
        _events.Subscribe(Ping.EventId, (s, e) => (sender, text) = (s, ((Ping)e).Text));
        var record = Ping.Create("now");
        // Read after the record was acquired, so the count includes it and must be one lower after
        // delivery. A difference is used because the pool is static and other tests draw on it
        // too.
        var usingBefore = ReferencePool.GetInfo<Ping>().UsingCount;

        _events.FireNow(this, record);

        Assert.Same(this, sender);
        Assert.Equal("now", text);
        // The test still holds the delivered record, only to see that Clear turned "now" back into
        // an empty text.
        Assert.Equal(string.Empty, record.Text);
        Assert.Equal(usingBefore - 1, ReferencePool.GetInfo<Ping>().UsingCount);
        // Getting the same instance from the next Create shows that the record was kept for reuse
        // and not merely counted as released.
        Assert.Same(record, Ping.Create("reused"));
    }

    [Fact]
    public void Each_kind_has_one_id_and_reaches_only_its_own_subscribers()
    {
        var pings = 0;
        var pongs = 0;
        _events.Subscribe(Ping.EventId, (_, _) => pings++);
        _events.Subscribe(Pong.EventId, (_, _) => pongs++);

        _events.FireNow(this, Ping.Create("x"));
        _events.FireNow(this, Ping.Create("y"));
        _events.FireNow(this, ReferencePool.Acquire<Pong>());

        Assert.Equal(Ping.Create("a").Id, Ping.Create("b").Id);
        Assert.NotEqual(Ping.EventId, Pong.EventId);
        Assert.Equal((2, 1), (pings, pongs));
    }

    [Fact]
    public void Handlers_changed_during_delivery_take_effect_at_once_for_removal_and_next_record_for_addition()
    {
        var calls = new List<string>();
        EventHandler<GameEventArgs> late = (_, _) => calls.Add("late");
        EventHandler<GameEventArgs> removed = (_, _) => calls.Add("removed");
        EventHandler<GameEventArgs> first = (_, _) =>
        {
            calls.Add("first");
            // Makes the swap happen once: for record 1 the late handler is not subscribed yet, for
            // record 2 it is.
            if (!_events.Check(Ping.EventId, late))
            {
                _events.Unsubscribe(Ping.EventId, removed);
                _events.Subscribe(Ping.EventId, late);
            }
        };
        _events.Subscribe(Ping.EventId, first);
        _events.Subscribe(Ping.EventId, removed);

        _events.FireNow(this, Ping.Create("1"));
        _events.FireNow(this, Ping.Create("2"));

        // Record 1 gives only "first", since the removed handler lost its turn and the late one
        // has to wait. Record 2 gives "first" and "late".
        Assert.Equal(["first", "first", "late"], calls);
        Assert.Equal(2, _events.Count(Ping.EventId));
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_others_still_run()
    {
        using var log = Log.Capture();
        var reached = false;
        // Subscribed before the handler that sets the flag; the other way round, the flag would be
        // set even if an exception stopped the delivery.
        _events.Subscribe(Ping.EventId, (_, _) => throw new InvalidOperationException("handler broke"));
        _events.Subscribe(Ping.EventId, (_, _) => reached = true);
        _events.Fire(this, Ping.Create("x"));

        _events.Update(0f, 0f);

        Assert.True(reached);
        Assert.True(log.Contains(LogLevel.Error, "handler broke"));
        // The record has to leave the queue although a handler threw, or a later update would
        // deliver it again.
        Assert.Equal(0, _events.EventCount);
    }

    [Fact]
    public void Subscribing_twice_or_unsubscribing_a_stranger_is_refused_with_a_warning()
    {
        using var log = Log.Capture();
        var calls = 0;
        EventHandler<GameEventArgs> handler = (_, _) => calls++;

        _events.Subscribe(Ping.EventId, handler);
        _events.Subscribe(Ping.EventId, handler);
        _events.FireNow(this, Ping.Create("x"));

        Assert.Equal(1, calls);
        Assert.False(_events.Unsubscribe(Pong.EventId, handler));
        // One warning comes from the repeated Subscribe, the other from removing a handler that
        // Pong never had.
        Assert.Equal(2, log.Messages(LogLevel.Warning).Count());
    }

    [Fact]
    public void Raising_and_delivering_allocates_nothing_once_the_pools_are_warm()
    {
        var counts = new long[10];
        for (var i = 0; i < counts.Length; i++)
        {
            // Each handler needs its own copy. Capturing i would share one variable that is 10
            // after the loop, outside the array.
            var subscriber = i;
            _events.Subscribe(Pong.EventId, (_, _) => counts[subscriber]++);
        }

        // Lets the pool and the queue grow to the size this pattern needs before anything is
        // measured.
        RaiseAndDeliver(1_000);
        // Counts this thread's allocations only, so tests running in parallel do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        RaiseAndDeliver(10_000);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Each of the ten subscribers hears the warm-up records too: 1,000 + 10,000.
        Assert.All(counts, count => Assert.Equal(11_000, count));
    }

    /// <summary>
    /// Updates after every 100th record, at i = 99, 199 and so on, so at most 100 wait at once. The
    /// closing update delivers any remainder; for 1,000 or 10,000 there is none.
    /// </summary>
    private void RaiseAndDeliver(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _events.Fire(this, ReferencePool.Acquire<Pong>());
            if (i % 100 == 99)
            {
                _events.Update(0f, 0f);
            }
        }

        _events.Update(0f, 0f);
    }

    internal sealed class Ping : GameEventArgs
    {
        /// <summary>
        /// One id per type, held statically so that handlers can subscribe without having a record.
        /// </summary>
        public static readonly int EventId = EventIds.Of<Ping>();

        public override int Id => EventId;

        public string Text { get; private set; } = string.Empty;

        public static Ping Create(string text)
        {
            // The instance may have been used before; its text was emptied by Clear on the way
            // back and is set anew here.
            var ping = ReferencePool.Acquire<Ping>();
            ping.Text = text;
            return ping;
        }

        public override void Clear() => Text = string.Empty;
    }

    internal sealed class Pong : GameEventArgs
    {
        public static readonly int EventId = EventIds.Of<Pong>();

        public override int Id => EventId;

        public override void Clear()
        {
        }
    }
}
