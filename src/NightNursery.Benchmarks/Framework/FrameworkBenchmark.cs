/*
 * Drives an event manager and a set of state machines through one FrameworkModules instance and
 * reports event throughput and allocation per event. Run subscribes the sinks and starts the
 * machines, then repeats RaiseAndDeliver for the warm-up and the measured rounds. Each event comes
 * from the reference pool, is fired in a batch and reaches every Sink during the module update,
 * which also advances the machines. The sinks' delivery counts then decide whether the run is
 * valid before any figure is returned.
 */
using Framework.Core;
using Framework.Events;
using Framework.References;
using Framework.StateMachines;

namespace NightNursery.Benchmarks;

/// <summary>
/// Measures the event pool under the load of a running game: records raised in batches, delivered
/// to ten subscribers each at the framework update, while fifty state machines run and change
/// state. After ten warm-up rounds it reports the median of five rounds of 100,000 records (records
/// per second) and the bytes allocated per record.
/// </summary>
public sealed class FrameworkBenchmark(int eventCount = FrameworkBenchmark.StandardEventCount) : IBenchmark
{
    public const int StandardEventCount = 100_000;
    public const int SubscriberCount = 10;
    public const int MachineCount = 50;
    private const int EventsPerUpdate = 100;
    private const int WarmUpRounds = 10;
    private const int MeasuredRounds = 5;

    public string Name => "framework";

    public string Workload => $"{eventCount:N0} events raised and delivered through {SubscriberCount} subscribers with {MachineCount} state machines running";

    public BenchmarkResult Run()
    {
        // At least one event is needed, because the count is a divisor in the allocation figure.
        ArgumentOutOfRangeException.ThrowIfLessThan(eventCount, 1);
        var modules = new FrameworkModules();
        var events = modules.Add(new EventManager());
        var machines = modules.Add(new FsmManager());
        var sinks = new Sink[SubscriberCount];
        for (var i = 0; i < SubscriberCount; i++)
        {
            sinks[i] = new Sink();
            events.Subscribe(BenchmarkEventArgs.EventId, sinks[i].Handle);
        }

        for (var i = 0; i < MachineCount; i++)
        {
            // All machines share the first sink as owner, so its StateChanges adds up the
            // transitions of all fifty; the index gives each machine its own name.
            machines.CreateFsm($"Bench{i}", sinks[0], new Waiting(), new Working()).Start<Waiting>();
        }

        // Warm-up fills the pools and lets the runtime finish compiling the hot paths, so the
        // measured rounds see the steady state of a game that has been running for a while.
        for (var round = 0; round < WarmUpRounds; round++)
        {
            RaiseAndDeliver(modules, events, eventCount);
        }

        var rates = new double[MeasuredRounds];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < MeasuredRounds; round++)
        {
            var start = WallClock.Now();
            RaiseAndDeliver(modules, events, eventCount);
            // Milliseconds become seconds before dividing: 100,000 events in 50 ms is 2,000,000
            // per second.
            rates[round] = eventCount / (WallClock.MillisecondsSince(start) / 1000.0);
        }

        // Read before Shutdown, so tearing down the modules is not charged to the events.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        modules.Shutdown();
        var delivered = sinks.Sum(s => s.Delivered);
        // Sinks count from the first warm-up round, so both kinds of round are included: 100,000
        // events × 15 rounds × 10 subscribers is 15,000,000. The cast to long comes first so that
        // large event counts do not overflow int.
        if (delivered != (long)eventCount * (WarmUpRounds + MeasuredRounds) * SubscriberCount)
        {
            throw new InvalidOperationException($"The benchmark lost records: {delivered} deliveries.");
        }

        return new BenchmarkResult(
            [
                new Figure("framework_events_per_s", Samples.Median(rates), "events/s", "0"),
                new Figure("framework_alloc_bytes_per_event", (double)allocated / ((long)eventCount * MeasuredRounds), "bytes", "0.##"),
            ],
            new Dictionary<string, long> { ["deliveries"] = delivered, ["state changes"] = sinks[0].StateChanges });
    }

    private static void RaiseAndDeliver(FrameworkModules modules, EventManager events, int count)
    {
        // The inner loop advances raised, and its second condition cuts the last batch short: a
        // count of 250 gives batches of 100, 100 and 50, with an update after each.
        for (var raised = 0; raised < count;)
        {
            for (var i = 0; i < EventsPerUpdate && raised < count; i++, raised++)
            {
                events.Fire(null, BenchmarkEventArgs.Create(raised));
            }

            // Each update passes 0.016 seconds of simulated time however long it really takes, so
            // a standard round of 1,000 updates covers 16 seconds for the state machines.
            modules.Update(0.016f, 0.016f);
        }
    }

    private sealed class Sink
    {
        public long Delivered { get; private set; }

        public long Sum { get; private set; }

        public long StateChanges { get; set; }

        public void Handle(object? sender, GameEventArgs e)
        {
            Delivered++;
            // Reading the value makes each delivery touch the event's data; the cast requires that
            // this handler is subscribed only under BenchmarkEventArgs.EventId.
            Sum += ((BenchmarkEventArgs)e).Value;
        }
    }

    private sealed class BenchmarkEventArgs : GameEventArgs
    {
        /// <summary>
        /// Run subscribes with this id and each event returns the same one from Id, which is what
        /// pairs events with the sinks.
        /// </summary>
        public static readonly int EventId = EventIds.Of<BenchmarkEventArgs>();

        public override int Id => EventId;

        public int Value { get; private set; }

        public static BenchmarkEventArgs Create(int value)
        {
            // A pooled instance may have been used before, so Value is assigned on every acquire.
            var e = ReferencePool.Acquire<BenchmarkEventArgs>();
            e.Value = value;
            return e;
        }

        public override void Clear() => Value = 0;
    }

    private sealed class Waiting : FsmState<Sink>
    {
        protected override void OnUpdate(IFsm<Sink> fsm, float elapseSeconds, float realElapseSeconds)
        {
            // Steps of 0.016 seconds first pass this limit at 0.256, after sixteen of them; the
            // 0.1 limit in Working is passed at 0.112, after seven.
            if (fsm.CurrentStateTime >= 0.25f)
            {
                fsm.Owner.StateChanges++;
                ChangeState<Working>(fsm);
            }
        }
    }

    private sealed class Working : FsmState<Sink>
    {
        protected override void OnUpdate(IFsm<Sink> fsm, float elapseSeconds, float realElapseSeconds)
        {
            if (fsm.CurrentStateTime >= 0.1f)
            {
                // Counted on leaving this state as well, so a full cycle through both states adds
                // two changes.
                fsm.Owner.StateChanges++;
                ChangeState<Waiting>(fsm);
            }
        }
    }
}
