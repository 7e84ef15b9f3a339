using System.Text.Json.Nodes;
using DesktopHost.SwitchServer;
using Engine.Core;
using Engine.Hosting;
using Framework.Events;
using NightNursery.Tests.Support;
using Vexo.Tools.Tests;
using TarvoloGame;
using TarvoloPCC.Strategy;

namespace NightNursery.Tests.Switch;

/// <summary>
/// The game with its switch and heartbeat pointed at a switch server stand-in on a free loopback
/// port. The build's own server address is one that never answers, so a request that reaches the
/// stand-in went through the local-server rewrite. Frames are stepped by hand; between frames the
/// rig waits for the exchanges under way, never for time, so a loopback answer is always in before
/// the game looks for it.
/// </summary>
internal sealed class SwitchRig : IAsyncDisposable
{
    public const string GameId = "30117";
    public const string GameVersion = "1.4.2";
    public const string RemoteUrl = "http://switch.invalid/";

    /// <summary>The stand-in's documents differ from every built-in one here, so the log shows which was used.</summary>
    public const int ServerTimerIntervalB = 41;

    private readonly TempFolder _documents;
    private readonly List<string> _raised = [];

    /// <summary>Builds the game over a served stand-in. Call it in the test body: the game's runtime is current for the flow that builds it.</summary>
    /// <param name="ad">The ad side the switch writes to, unless <paramref name="keepAdComponent"/> keeps the entry object's own.</param>
    /// <param name="beforeStart">Runs before the first frame creates the components.</param>
    /// <param name="keepFormOpener">Lets the heartbeat open its tips form from the form table instead of recording it.</param>
    public SwitchRig(
        (TempFolder Documents, SwitchServerStandIn Server) served,
        FakeAdBridge? ad = null,
        bool isUseTestDev = true,
        string gameVersion = GameVersion,
        Action<TestGame>? beforeStart = null,
        bool keepAdComponent = false,
        HeadlessRunnerOptions? options = null,
        bool keepFormOpener = false)
    {
        (_documents, Server) = served;
        var build = new JsonObject
        {
            ["GameVersion"] = gameVersion,
            ["GameId"] = GameId,
            ["UseRemoteServer"] = false,
            ["SwUrl"] = RemoteUrl,
            ["SwUrlTestLocal"] = Server.BaseAddress.ToString(),
            ["IsUseTestDev"] = isUseTestDev,
            ["HeartbeatCdTime"] = 5,
        };
        Game = new TestGame(options).WithBuildInfo(build.ToJsonString());
        beforeStart?.Invoke(Game);
        Game.Step();
        Game.BuiltinData.InitBuildInfo();
        Ad = ad ?? new FakeAdBridge(GamePlatform.Android);
        if (!keepAdComponent)
        {
            GameEntry.Switch.AdBridge = Ad;
        }

        if (!keepFormOpener)
        {
            GameEntry.Heartbeat.FormOpener = OpenForm;
        }

        Listen();
    }

    public SwitchServerStandIn Server { get; }

    public TestGame Game { get; }

    public FakeAdBridge Ad { get; }

    public BuildInfo BuildInfo => Game.BuiltinData.BuildInfo!;

    public SwitchComponent Switch => GameEntry.Switch;

    public HeartbeatComponent Heartbeat => GameEntry.Heartbeat;

    /// <summary>Names of the switch and heartbeat events delivered so far, in order ("Valid:False" for the heartbeat's).</summary>
    public IReadOnlyList<string> Raised => _raised;

    public List<UIFormId> OpenedForms { get; } = [];

    /// <summary>Starts a stand-in on a free loopback port serving one game.</summary>
    /// <param name="document">The stand-in's document for <see cref="GameId"/>; <see cref="Document"/> when not given.</param>
    /// <param name="raw">An answer the stand-in sends verbatim instead of a document.</param>
    public static async Task<(TempFolder Documents, SwitchServerStandIn Server)> ServeAsync(
        string? document = null,
        string? raw = null,
        SwitchUserMode mode = SwitchUserMode.B,
        bool offline = false)
    {
        var documents = new TempFolder();
        if (raw is not null)
        {
            File.WriteAllText(Path.Combine(documents.Path, GameId + ".raw"), raw);
        }
        else
        {
            File.WriteAllText(Path.Combine(documents.Path, GameId + ".json"), document ?? Document());
        }

        var server = await SwitchServerStandIn.StartAsync(new SwitchServerOptions
        {
            DocumentsFolder = documents.Path,
            ShiftKey = CodecKeys.Current.ShiftKey,
            UserMode = mode,
            StartOffline = offline,
            Clock = new ManualClock(),
        });
        return (documents, server);
    }

    /// <summary>The stand-in's usual document: the Android built-in one with its own timer interval and channel.</summary>
    public static string Document(string avn = "", int tsh = 0, string? did = "", int code = ServerSwitchRsp.SuccessCode)
    {
        var root = JsonNode.Parse(DefaultServerResps.OpApk)!.AsObject();
        root["code"] = code;
        var data = root["data"]!.AsObject();
        data["avn"] = avn;
        data["tsh"] = tsh;
        data["did"] = did;
        data["chan"] = "server";
        data["stl"]![0]!["intervalB"] = ServerTimerIntervalB;
        return root.ToJsonString();
    }

    /// <summary>Logs in the way the login procedure does and steps until the switch has decided.</summary>
    public async Task InitSwitchAsync(object? userData = null)
    {
        Switch.Init(BuildInfo, userData);
        await StepUntilAsync(() => _raised.Contains(nameof(InitSwitchCompleteEventArgs)));
    }

    /// <summary>Steps frames until the condition holds, letting every exchange under way finish before each frame.</summary>
    public async Task StepUntilAsync(Func<bool> condition, int maxFrames = 600)
    {
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (condition())
            {
                return;
            }

            await AwaitExchangesAsync();
            Game.Step();
        }

        Assert.Fail($"The condition did not hold within {maxFrames} frames; events: {string.Join(", ", _raised)}.");
    }

    /// <summary>Steps simulated seconds, letting each frame's exchanges finish first.</summary>
    public async Task StepSecondsAsync(double seconds)
    {
        var frames = (int)Math.Ceiling((seconds / Game.Runner.FrameSeconds) - 1e-9);
        for (var i = 0; i < frames; i++)
        {
            await AwaitExchangesAsync();
            Game.Step();
        }

        // A request sent in the last frame is part of those seconds too: let it reach the server.
        await AwaitExchangesAsync();
    }

    /// <summary>Waits for the exchanges under way and for the content reads (form templates, sprites) under way.</summary>
    public async Task AwaitExchangesAsync()
    {
        await Game.Host.WebRequests.WhenWorkingFinished().WaitAsync(TimeSpan.FromSeconds(20));
        await Game.Host.Resources.WhenReadsFinished().WaitAsync(TimeSpan.FromSeconds(20));
    }

    /// <summary>The game requests the stand-in saw whose path ends with <paramref name="pathEnd"/>.</summary>
    public IReadOnlyList<SwitchServerRequest> Requests(string pathEnd) =>
        [.. Server.Log.Snapshot().Where(r => r.Path.EndsWith(pathEnd, StringComparison.Ordinal))];

    public async ValueTask DisposeAsync()
    {
        Game.Dispose();
        await Server.DisposeAsync();
        _documents.Dispose();
    }

    private int? OpenForm(UIFormId id)
    {
        OpenedForms.Add(id);
        return OpenedForms.Count;
    }

    private void Listen()
    {
        var events = GameEntry.Event;
        events.Subscribe(GameStrategyDataLoadedEvent.EventId, (_, _) => _raised.Add(nameof(GameStrategyDataLoadedEvent)));
        events.Subscribe(InitSwitchCompleteEventArgs.EventId, (_, _) => _raised.Add(nameof(InitSwitchCompleteEventArgs)));
        events.Subscribe(HeartbeatValidEventArgs.EventId, (_, e) => _raised.Add("Valid:" + ((HeartbeatValidEventArgs)e).Valid));
    }
}
