/*
 * Passes subscriptions and events straight to the host's EventManager. Fire queues a record for
 * the manager's next update and can be called from another thread; FireNow runs the handlers
 * before it returns and belongs to the main thread.
 */
using Framework.Core;

namespace Framework.Events;

/// <summary>The event pool (see <see cref="EventManager"/>).</summary>
public sealed class EventComponent : FrameworkComponent
{
    private EventManager Manager => Host.Events;

    public int EventCount => Manager.EventCount;

    public int Count(int id) => Manager.Count(id);

    public bool Check(int id, EventHandler<GameEventArgs> handler) => Manager.Check(id, handler);

    public void Subscribe(int id, EventHandler<GameEventArgs> handler) => Manager.Subscribe(id, handler);

    public bool Unsubscribe(int id, EventHandler<GameEventArgs> handler) => Manager.Unsubscribe(id, handler);

    public void Fire(object? sender, GameEventArgs e) => Manager.Fire(sender, e);

    public void FireNow(object? sender, GameEventArgs e) => Manager.FireNow(sender, e);
}
