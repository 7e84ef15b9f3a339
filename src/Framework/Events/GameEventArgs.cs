using Framework.References;

namespace Framework.Events;

/// <summary>
/// A pooled event record. Every kind has one <see cref="Id"/>, the same for all its records
/// (usually <c>EventIds.Of&lt;TheKind&gt;()</c> kept in a static field). A record belongs to the event
/// pool from the moment it is raised: the pool releases it after delivery, so handlers must not keep it.
/// </summary>
public abstract class GameEventArgs : EventArgs, IReference
{
    public abstract int Id { get; }

    public abstract void Clear();
}
