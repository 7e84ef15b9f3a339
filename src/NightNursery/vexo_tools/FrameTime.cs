namespace Vexo.Tools;

/// <summary>
/// The frame time (scaled game seconds) the toolkit's per-frame values advance by. It is read through
/// this one place so the values never reach for a clock of their own; a driver that steps frames by
/// hand scopes its delta to the current async flow, which keeps parallel drivers apart.
/// </summary>
public static class FrameTime
{
    private static readonly AsyncLocal<float?> SteppedDelta = new();

    public static float DeltaTime => SteppedDelta.Value ?? 0f;

    /// <summary>Makes <see cref="DeltaTime"/> read <paramref name="deltaTime"/> in this flow until the scope is disposed.</summary>
    public static IDisposable Step(float deltaTime)
    {
        var previous = SteppedDelta.Value;
        SteppedDelta.Value = deltaTime;
        return new RestoreOnDispose(() => SteppedDelta.Value = previous);
    }
}
