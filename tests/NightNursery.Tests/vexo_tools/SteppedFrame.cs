using Engine.Core;
using Engine.Hosting;
using Engine.Input;

namespace Vexo.Tools.Tests;

/// <summary>A headless engine, current in this flow, whose frames last exactly as long as a test says.</summary>
internal sealed class SteppedFrame : IDisposable
{
    private readonly HeadlessRunner _runner;

    private SteppedFrame(bool isEditor = false)
    {
        _runner = new HeadlessRunner(new HeadlessRunnerOptions { IsEditor = isEditor });
        _runner.Runtime.Time.MaximumDeltaTime = 10f;
    }

    public EngineRuntime Runtime => _runner.Runtime;

    public ScriptedInputDevice Input => _runner.Input;

    public string DataFolder => _runner.DataFolder;

    /// <summary>An engine that has just run one frame of <paramref name="seconds"/>.</summary>
    public static SteppedFrame Of(float seconds)
    {
        var frame = new SteppedFrame();
        frame.Step(seconds);
        return frame;
    }

    /// <summary>An engine before its first frame.</summary>
    public static SteppedFrame Start(bool isEditor = false) => new(isEditor);

    public void Step(float seconds)
    {
        _runner.Clock.Advance(seconds);
        _runner.Runtime.RunFrame();
    }

    public void Dispose() => _runner.Dispose();
}
