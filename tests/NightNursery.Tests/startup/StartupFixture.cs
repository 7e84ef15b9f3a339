using System.Text.Json.Nodes;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Platform;
using Engine.Scenes;
using NightNursery.Tests.Support;
using TarvoloGame;

namespace NightNursery.Tests.startup;

/// <summary>
/// The first scene as the game builds it, over the game's own content, with the build record changed
/// where a test says so and a recording Android host whose answers a test scripts. The procedures
/// entered are read back from the log, in order.
/// </summary>
internal sealed class StartupFixture : IDisposable
{
    public const string FirstSceneName = "StartupTestFirstScene";

    private readonly LogCapture _log = Engine.Diagnostics.Log.Capture();

    public StartupFixture(
        Action<JsonObject>? buildInfo = null, bool editor = false, RuntimePlatform platform = RuntimePlatform.Android, string? dataFolder = null, Action<Engine.Core.SceneObject>? configure = null)
    {
        var catalog = new SceneCatalog();
        catalog.RegisterScene(FirstSceneName, _ => { });
        GameScenes.Register(catalog);
        var json = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "BuildInfo.json")))!.AsObject();
        json["FirstGameSceneName"] = FirstSceneName;
        json["SwUrlTestLocal"] = "http://127.0.0.1:9/";
        buildInfo?.Invoke(json);
        Game = new TestGame(
            new HeadlessRunnerOptions { Catalog = catalog, IsEditor = editor, Platform = platform, DataFolder = dataFolder },
            configure: configure,
            buildRoot: runtime => LauncherScene.Build(runtime));
        Game.BuiltinData.m_BuildInfoTextAsset = new TextAsset("BuildInfo", json.ToJsonString());
        AndroidHostMethods.DefineAll(Game.Runner.Host);
    }

    public TestGame Game { get; }

    public IReadOnlyList<string> ProceduresEntered => _log.Entries
        .Where(e => e.Message.StartsWith(ProcedureBase.EnterLogPrefix, StringComparison.Ordinal))
        .Select(e => e.Message[ProcedureBase.EnterLogPrefix.Length..].Replace("Procedure", string.Empty, StringComparison.Ordinal))
        .ToList();

    public LogCapture Log => _log;

    /// <summary>Makes the host answer <paramref name="method"/> with a message, as a phone's host does.</summary>
    public StartupFixture Answer(string method, object? result, string message, string payload, params Type[] parameters)
    {
        Game.Runner.Host.Define(method, parameters, _ =>
        {
            Engine.Core.EngineMessages.Post(GameEntry.Root.Name, message, payload);
            return result;
        });
        return this;
    }

    /// <summary>A host that answers the network check, the login and the splash ad at once.</summary>
    public StartupFixture AnsweringHost(bool initAdSdkAtFirst = false)
    {
        Game.Runner.Host.Returns("initAdSdkAtFirst", initAdSdkAtFirst);
        Answer("checkIvn", true, "OnCheckVpnFinish", "False");
        Answer("login", null, "OnLogin", "True", typeof(string));
        Answer("showSplashAd", true, "OnSplashAdFinish", "True");
        return this;
    }

    /// <summary>Steps until <paramref name="procedure"/> is entered; a failure names the path taken and what went wrong on it.</summary>
    public async Task RunUntilAsync(string procedure, int maxFrames = 3000)
    {
        try
        {
            await Game.StepUntilAsync(() => ProceduresEntered.Contains(procedure), maxFrames);
        }
        catch (Xunit.Sdk.XunitException)
        {
            var problems = _log.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message).Take(5);
            Assert.Fail($"'{procedure}' not reached; path: {string.Join(" ", ProceduresEntered)}; problems: {string.Join(" | ", problems)}; hook failures: {string.Join(" | ", Game.Runtime.HookFailures.Take(3).Select(f => f.ToString()))}");
        }
    }

    public void Dispose()
    {
        Game.Dispose();
        _log.Dispose();
    }
}
