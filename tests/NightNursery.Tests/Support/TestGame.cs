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
    public TestGame(HeadlessRunnerOptions? options = null, string? contentRoot = null, Action<SceneObject>? configure = null)
    {
        Runner = new HeadlessRunner(options);
        ContentRoot = contentRoot ?? Path.Combine(AppContext.BaseDirectory, "content");
        Host = FrameworkHost.Install(Runner.Runtime, new FrameworkOptions { ContentSource = new FileContentSource(ContentRoot) });
        using (Runner.Runtime.BeginConstruction())
        {
            Root = EntryObject.Build(Runner.Runtime);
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

    public void Dispose()
    {
        Host.ShutdownFramework(Framework.Base.ShutdownType.None);
        Runner.Dispose();
    }
}
