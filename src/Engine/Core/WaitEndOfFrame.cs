namespace Engine.Core;

/// <summary>Waits until the end of the current frame: after the late hooks, before deferred destruction.</summary>
public sealed class WaitEndOfFrame
{
    private WaitEndOfFrame()
    {
    }

    public static WaitEndOfFrame Instance { get; } = new();
}
