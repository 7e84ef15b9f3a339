/*
 * Builds the running game that the platform tests share and records the watched events in one
 * list. The constructor prepares the host and the target platform, steps one frame, loads the
 * build info and subscribes last, so events raised during start-up are not collected. Tests then
 * act through Platform, Android or Receiver, call Step to let events be delivered, and read Events
 * or EventTexts.
 */
using Engine.Hosting;
using Engine.Platform;
using Framework.Events;
using NightNursery.Tests.Support;
using TarvoloGame;

namespace NightNursery.Tests.platform;

/// <summary>
/// A started game whose ad component has made its platform, over a recording Android host, with the
/// events of the host messages collected as they are delivered.
/// </summary>
internal sealed class PlatformFixture : IDisposable
{
    /// <summary>
    /// SimAd is false here, so a test that needs simulated ad dialogs must pass its own build info.
    /// </summary>
    public const string DefaultBuildInfo = """{"GameVersion":"1.4.0","GameId":"nn-test","SimAd":false,"PauseGameOnStrategyTimer":true}""";

    private readonly List<GameEventArgsCopy> _events = [];

    public PlatformFixture(string buildInfo = DefaultBuildInfo, bool editor = false, GamePlatform target = GamePlatform.Android, IReadOnlyDictionary<string, object?>? answers = null, params string[] missingHostMethods)
    {
        Game = new TestGame(new HeadlessRunnerOptions { IsEditor = editor, DeviceId = "machine-42" }).WithBuildInfo(buildInfo);
        AndroidHostMethods.DefineAll(Host, answers, missingHostMethods);
        // Must be set before the first step, in which the ad component makes its platform from
        // this value.
        Game.Root.GetComponentInChildren<AdComponent>(includeInactive: true)!.m_CurrentGamePlatformType = target;
        Game.Step();
        GameEntry.BuiltinData.InitBuildInfo();
        foreach (var id in WatchedEvents)
        {
            // Copies the event while it is being delivered and stamps it with the current frame.
            GameEntry.Event.Subscribe(id, (_, e) => _events.Add(GameEventArgsCopy.Of(e, Game.Runtime.Time.FrameCount)));
        }
    }

    /// <summary>
    /// Keep this in line with the cases in GameEventArgsCopy.Of. An event left out never reaches
    /// Events, so a check for an empty list would pass even though it was raised.
    /// </summary>
    public static int[] WatchedEvents { get; } =
    [
        RewardedVideoAdEventArgs.EventId, PaymentEndEventArgs.EventId, ShareGameEndEventArgs.EventId, LoginCompleteEventArgs.EventId,
        PrivacyEventArgs.EventId, ShowSplashAdFinishedEventArgs.EventId, CheckIvnCompletedEventArgs.EventId,
        StrategyTimerAdStateChangedEventArgs.EventId, ShowRespRewardAdEvent.EventId,
    ];

    public TestGame Game { get; }

    public RecordingHostActivity Host => Game.Runner.Host;

    public IPlatform Platform => GameEntry.Ad.CurrentGamePlatform;

    /// <summary>
    /// Throws an InvalidCastException when the target gave another platform class, as the Oppo and
    /// Vivo mini games do.
    /// </summary>
    public PlatformAndroid Android => (PlatformAndroid)Platform;

    /// <summary>
    /// Looked up on each read, so a receiver that replaced a destroyed one is found.
    /// </summary>
    public AppMsgReceiver Receiver => GameEntry.Ad.AppMsgReceiver;

    /// <summary>The events delivered so far, as text ("LoginCompleteEventArgs Success=True"), with the frame they arrived in.</summary>
    public IReadOnlyList<GameEventArgsCopy> Events => _events;

    public IEnumerable<string> EventTexts => _events.Select(e => e.Text);

    public void Step(int frames = 1) => Game.Step(frames);

    public void Dispose() => Game.Dispose();
}
