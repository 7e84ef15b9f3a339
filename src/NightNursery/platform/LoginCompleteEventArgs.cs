/*
 * Carries the login outcome as a pooled event: Create fills an acquired instance, and Clear puts
 * the result back to false so that no earlier login shows through.
 */
using Framework.Events;
using Framework.References;

namespace TarvoloGame;

/// <summary>Login finished.</summary>
public sealed class LoginCompleteEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<LoginCompleteEventArgs>();

    public override int Id => EventId;

    public bool Success { get; private set; }

    public static LoginCompleteEventArgs Create(bool success)
    {
        var e = ReferencePool.Acquire<LoginCompleteEventArgs>();
        e.Success = success;
        return e;
    }

    public override void Clear()
    {
        Success = default;
    }
}
