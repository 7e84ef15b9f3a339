using Engine.Core;
using Engine.Input;

namespace Vexo.Tools.Tests;

/// <summary>A runtime of its own on a manual clock, current in this flow, that has just run a frame of a chosen length.</summary>
internal sealed class SteppedFrame : IDisposable
{
    private readonly ManualClock _clock = new();
    private readonly EngineRuntime _runtime;
    private readonly CurrentRuntimeScope _scope;

    private SteppedFrame(IInputDevice? input = null)
    {
        _runtime = new EngineRuntime(new EngineOptions { Clock = _clock, InputDevice = input ?? new NullInputDevice() });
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

    /// <summary>A runtime reading <paramref name="input"/>, before its first frame.</summary>
    public static SteppedFrame With(IInputDevice input) => new(input);

    public void Step(float seconds)
    {
        _clock.Advance(seconds);
        _runtime.RunFrame();
    }

    public void Dispose() => _scope.Dispose();
}
