/*
 * Reports the end of the splash ad with one flag, on an event object that Create takes from the
 * reference pool.
 */
using Framework.Events;
using Framework.References;

namespace TarvoloGame;

/// <summary>The splash ad is over.</summary>
public sealed class ShowSplashAdFinishedEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<ShowSplashAdFinishedEventArgs>();

    public override int Id => EventId;

    public bool IsFinished { get; private set; }

    public static ShowSplashAdFinishedEventArgs Create(bool isFinished)
    {
        var e = ReferencePool.Acquire<ShowSplashAdFinishedEventArgs>();
        e.IsFinished = isFinished;
        return e;
    }

    public override void Clear()
    {
        // Falls back to false, so a reused instance does not report an old finish.
        IsFinished = default;
    }
}
