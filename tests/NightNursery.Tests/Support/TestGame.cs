using Engine.Content;
using Engine.Core;
using Engine.Hosting;
using Framework.Core;
using Framework.Resources;
using TarvoloGame;

namespace NightNursery.Tests.Support;

/// <summary>
/// A headless runtime with the framework installed over the game's own content folder (the one copied
/// beside the binaries) and the entry object built, as the first scene holds it. Each test gets its
/// own temporary data folder, so settings never leak between tests.
/// </summary>
internal sealed class TestGame : IDisposable
{
    /// <param name="configure">Fills in component settings before the components are created (custom helpers, procedure names).</param>
    /// <param name="buildRoot">Builds the entry object instead of the bare one (the first scene's, with its settings).</param>
    public TestGame(HeadlessRunnerOptions? options = null, string? contentRoot = null, Action<SceneObject>? configure = null, Func<EngineRuntime, SceneObject>? buildRoot = null)
    {
        Runner = new HeadlessRunner(options);
        ContentRoot = contentRoot ?? Path.Combine(AppContext.BaseDirectory, "content");
        Host = FrameworkHost.Install(Runner.Runtime, new FrameworkOptions { ContentSource = new FileContentSource(ContentRoot) });
        using (Runner.Runtime.BeginConstruction())
        {
            Root = (buildRoot ?? EntryObject.Build)(Runner.Runtime);
            configure?.Invoke(Root);
        }
    }

    public HeadlessRunner Runner { get; }

    public EngineRuntime Runtime => Runner.Runtime;

    public FrameworkHost Host { get; }

    public string ContentRoot { get; }

    public SceneObject Root { get; }

    public BuiltinDataComponent BuiltinData => Root.GetComponentInChildren<BuiltinDataComponent>(includeInactive: true)!;

    /// <summary>Gives the built-in data component a BuildInfo text (before the first step creates it).</summary>
    public TestGame WithBuildInfo(string json)
    {
        BuiltinData.m_BuildInfoTextAsset = new TextAsset("BuildInfo", json);
        return this;
    }

    public void Step(int frames = 1) => Runner.Step(frames);

    /// <summary>
    /// Steps frames until <paramref name="done"/> holds; between frames it lets running file reads,
    /// web requests and downloads finish, so a loopback answer arrives without the test sleeping.
    /// </summary>
    public async Task StepUntilAsync(Func<bool> done, int maxFrames = 2000)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
        {
            await Host.Resources.WhenReadsFinished();
            await Host.WebRequests.WhenWorkingFinished();
            await Host.Downloads.WhenWorkingFinished();
            Step();
        }

        Assert.True(done(), $"Not done after {maxFrames} frames.");
    }

    public void Dispose()
    {
        Host.ShutdownFramework(Framework.Base.ShutdownType.None);
        Runner.Dispose();
    }
}
