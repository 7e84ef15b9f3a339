/*
 * Tells listeners through one flag whether to pause, on an event object that Create draws from the
 * reference pool.
 */
using Framework.Events;
using Framework.References;

namespace TarvoloGame;

/// <summary>A timer-strategy ad took (true) or left (false) the screen.</summary>
public sealed class StrategyTimerAdStateChangedEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<StrategyTimerAdStateChangedEventArgs>();

    public override int Id => EventId;

    public bool Pause { get; private set; }

    public static StrategyTimerAdStateChangedEventArgs Create(bool pause)
    {
        var e = ReferencePool.Acquire<StrategyTimerAdStateChangedEventArgs>();
        e.Pause = pause;
        return e;
    }

    public override void Clear()
    {
        // Falls back to false, so a reused instance does not ask for a pause.
        Pause = default;
    }
}
