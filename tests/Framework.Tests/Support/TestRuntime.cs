using Engine.Core;
using Framework.Core;
using Framework.Resources;

namespace Framework.Tests.Support;

/// <summary>
/// An engine runtime on a manual clock with the framework installed over a temporary content folder
/// and a temporary data folder, current for the test's flow.
/// </summary>
internal sealed class TestRuntime : IDisposable
{
    private readonly CurrentRuntimeScope _scope;

    public TestRuntime(string? dataFolder = null, SceneCatalogSetup? catalog = null)
    {
        DataFolder = dataFolder ?? Path.Combine(Content.Root, "data");
        Runtime = new EngineRuntime(new EngineOptions { Clock = Clock, DataFolder = DataFolder, Catalog = catalog?.Catalog, CollectHookFailures = true });
        _scope = Runtime.MakeCurrent();
        Host = FrameworkHost.Install(Runtime, new FrameworkOptions { ContentSource = new FileContentSource(Content.Root) });
    }

    public TempContent Content { get; } = new();

    public string DataFolder { get; }

    public ManualClock Clock { get; } = new();

    public EngineRuntime Runtime { get; }

    public FrameworkHost Host { get; }

    public void Step(int frames = 1, double frameSeconds = 1.0 / 60.0)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(frameSeconds);
            Runtime.RunFrame();
        }
    }

    /// <summary>Steps frames until <paramref name="done"/> holds, letting background reads finish between frames.</summary>
    public async Task StepUntilAsync(Func<bool> done, int maxFrames = 100)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
        {
            await Host.Resources.WhenReadsFinished();
            Step();
        }

        Assert.True(done(), $"Not done after {maxFrames} frames.");
    }

    public void Dispose()
    {
        Host.ShutdownFramework(Framework.Base.ShutdownType.None);
        _scope.Dispose();
        Content.Dispose();
    }
}

/// <summary>A scene catalog shared by the runtimes of one test (a restart reads the same scenes).</summary>
internal sealed class SceneCatalogSetup
{
    public Engine.Scenes.SceneCatalog Catalog { get; } = new();
}
