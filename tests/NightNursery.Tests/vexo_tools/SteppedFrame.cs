using Engine.Core;

namespace Vexo.Tools.Tests;

/// <summary>A runtime of its own on a manual clock, current in this flow, that has just run a frame of a chosen length.</summary>
internal sealed class SteppedFrame : IDisposable
{
    private readonly ManualClock _clock = new();
    private readonly EngineRuntime _runtime;
    private readonly CurrentRuntimeScope _scope;

    private SteppedFrame()
    {
        _runtime = new EngineRuntime(new EngineOptions { Clock = _clock });
        _runtime.Time.MaximumDeltaTime = 10f;
        _scope = _runtime.MakeCurrent();
    }

    public EngineRuntime Runtime => _runtime;

    public static SteppedFrame Of(float seconds)
    {
        var frame = new SteppedFrame();
        frame.Step(seconds);
        return frame;
    }

    public void Step(float seconds)
    {
        _clock.Advance(seconds);
        _runtime.RunFrame();
    }

    public void Dispose() => _scope.Dispose();
}
