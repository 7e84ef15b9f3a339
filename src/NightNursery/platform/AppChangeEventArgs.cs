/*
 * Carries the new foreground state to event handlers; instances come from a shared pool through
 * Create, so a handler should read IsShow at once rather than keep the object.
 */
using Framework.Events;
using Framework.References;

namespace TarvoloGame;

/// <summary>The application came to the foreground or went to the background.</summary>
public sealed class AppChangeEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<AppChangeEventArgs>();

    private bool isShow;

    public override int Id => EventId;

    public bool IsShow => isShow;

    public static AppChangeEventArgs Create(bool shown)
    {
        var e = ReferencePool.Acquire<AppChangeEventArgs>();
        e.isShow = shown;
        return e;
    }

    public override void Clear()
    {
        // A pooled instance must not carry its old state into the next use.
        isShow = false;
    }
}
