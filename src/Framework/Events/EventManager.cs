using Engine.Core;
using Engine.Diagnostics;
using Framework.Core;
using Framework.References;

namespace Framework.Events;

/// <summary>
/// The event pool. <see cref="Fire"/> queues a record and delivers it to the subscribers of its id
/// at the next framework update, in the order records were raised; <see cref="FireNow"/> delivers at
/// once. Either way the record goes back to the reference pool after delivery.
/// <para>
/// Subscribing and unsubscribing are allowed inside a handler: a handler added during a delivery first
/// hears the next record, a handler removed during a delivery is not called again, not even for the
/// record being delivered. A handler that throws is logged and the remaining handlers still run.
/// Only <see cref="Fire"/> may be called from another thread; the rest belongs to the main thread.
/// </para>
/// </summary>
public sealed class EventManager : FrameworkModule
{
    private static readonly Subscription[] NoSubscriptions = [];

    private readonly Dictionary<int, Subscription[]> _subscriptions = [];
    private readonly Dictionary<Type, long> _delivered = [];
    private readonly object _queueLock = new();
    private List<QueuedEvent> _queued = new(64);
    private List<QueuedEvent> _delivering = new(64);

    public override FrameStage? Stage => FrameStage.FrameworkEvents;

    /// <summary>Records raised and not yet delivered.</summary>
    public int EventCount
    {
        get
        {
            lock (_queueLock)
            {
                return _queued.Count;
            }
        }
    }

    /// <summary>Records delivered so far, per record type: the pool's traffic, for the operations inspector.</summary>
    public IReadOnlyDictionary<Type, long> Delivered => _delivered;

    /// <summary>Subscribers of the event id.</summary>
    public int Count(int id) => _subscriptions.TryGetValue(id, out var subscriptions) ? subscriptions.Length : 0;

    /// <summary>Whether the handler is subscribed to the event id.</summary>
    public bool Check(int id, EventHandler<GameEventArgs> handler) => IndexOf(id, handler) >= 0;

    /// <summary>Subscribes the handler to the event id. The same handler twice is refused with a warning.</summary>
    public void Subscribe(int id, EventHandler<GameEventArgs> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (Check(id, handler))
        {
            Log.Warning($"Event handler {Describe(handler)} is already subscribed to event {id}.");
            return;
        }

        var old = _subscriptions.GetValueOrDefault(id, NoSubscriptions);
        var updated = new Subscription[old.Length + 1];
        old.CopyTo(updated, 0);
        updated[^1] = new Subscription(handler);
        _subscriptions[id] = updated;
    }

    /// <summary>Removes the handler; returns false (with a warning) when it was not subscribed.</summary>
    public bool Unsubscribe(int id, EventHandler<GameEventArgs> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var index = IndexOf(id, handler);
        if (index < 0)
        {
            Log.Warning($"Event handler {Describe(handler)} is not subscribed to event {id}.");
            return false;
        }

        var old = _subscriptions[id];
        old[index].Removed = true;
        if (old.Length == 1)
        {
            _subscriptions.Remove(id);
            return true;
        }

        var updated = new Subscription[old.Length - 1];
        Array.Copy(old, 0, updated, 0, index);
        Array.Copy(old, index + 1, updated, index, old.Length - index - 1);
        _subscriptions[id] = updated;
        return true;
    }

    /// <summary>Queues the record for delivery at the next update. Safe from any thread.</summary>
    public void Fire(object? sender, GameEventArgs e)
    {
        ArgumentNullException.ThrowIfNull(e);
        lock (_queueLock)
        {
            _queued.Add(new QueuedEvent(sender, e));
        }
    }

    /// <summary>Delivers the record now, before returning, then releases it.</summary>
    public void FireNow(object? sender, GameEventArgs e)
    {
        ArgumentNullException.ThrowIfNull(e);
        Deliver(sender, e);
    }

    /// <summary>
    /// Delivers the records raised before this update began. Records raised by the handlers wait for
    /// the next update, so a handler that raises its own kind cannot keep the pool busy forever.
    /// </summary>
    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        lock (_queueLock)
        {
            (_queued, _delivering) = (_delivering, _queued);
        }

        for (var i = 0; i < _delivering.Count; i++)
        {
            var queued = _delivering[i];
            Deliver(queued.Sender, queued.Args);
        }

        _delivering.Clear();
    }

    /// <summary>Drops the undelivered records (released to their pool) and every subscription.</summary>
    public override void Shutdown()
    {
        lock (_queueLock)
        {
            foreach (var queued in _queued)
            {
                ReferencePool.Release(queued.Args);
            }

            _queued.Clear();
        }

        _subscriptions.Clear();
    }

    private void Deliver(object? sender, GameEventArgs e)
    {
        System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(_delivered, e.GetType(), out _)++;
        // The array is never changed in place, so it is a stable snapshot even if handlers
        // subscribe or unsubscribe while it is being walked.
        if (_subscriptions.TryGetValue(e.Id, out var subscriptions))
        {
            foreach (var subscription in subscriptions)
            {
                if (subscription.Removed)
                {
                    continue;
                }

                try
                {
                    subscription.Handler(sender, e);
                }
                catch (Exception exception)
                {
                    Log.Error($"Event handler {Describe(subscription.Handler)} failed on {e.GetType().Name}: {exception}");
                }
            }
        }

        try
        {
            ReferencePool.Release(e);
        }
        catch (FrameworkException exception)
        {
            // A record raised twice; the first delivery already gave it back.
            Log.Error(exception.Message);
        }
    }

    private int IndexOf(int id, EventHandler<GameEventArgs> handler)
    {
        if (!_subscriptions.TryGetValue(id, out var subscriptions))
        {
            return -1;
        }

        for (var i = 0; i < subscriptions.Length; i++)
        {
            if (subscriptions[i].Handler == handler)
            {
                return i;
            }
        }

        return -1;
    }

    private static string Describe(EventHandler<GameEventArgs> handler) =>
        $"{handler.Method.DeclaringType?.Name}.{handler.Method.Name}";

    private sealed class Subscription(EventHandler<GameEventArgs> handler)
    {
        public EventHandler<GameEventArgs> Handler { get; } = handler;

        public bool Removed { get; set; }
    }

    private readonly record struct QueuedEvent(object? Sender, GameEventArgs Args);
}
