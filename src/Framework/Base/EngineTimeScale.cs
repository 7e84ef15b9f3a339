using Engine.Core;

namespace Framework.Base;

/// <summary>The engine's time scale as the game speed.</summary>
public sealed class EngineTimeScale(FrameTime time) : ITimeScale
{
    private readonly FrameTime _time = time ?? throw new ArgumentNullException(nameof(time));

    public float TimeScale
    {
        get => _time.TimeScale;
        set => _time.TimeScale = value;
    }
}
