using Engine.Core;
using Engine.Input;

namespace Engine.Tests.Support;

/// <summary>A runtime on a manual clock, current for the test's flow, stepping 1/60 s frames.</summary>
public sealed class TestEngine : IDisposable
{
    private readonly CurrentRuntimeScope _scope;

    public TestEngine()
    {
        Runtime = new EngineRuntime(new EngineOptions { Clock = Clock, CollectHookFailures = true, InputDevice = Input });
        _scope = Runtime.MakeCurrent();
    }

    public ManualClock Clock { get; } = new();

    public ScriptedInputDevice Input { get; } = new();

    public EngineRuntime Runtime { get; }

    public void Step(int frames = 1, double frameSeconds = 1.0 / 60.0)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(frameSeconds);
            Runtime.RunFrame();
        }
    }

    public void Dispose() => _scope.Dispose();
}
