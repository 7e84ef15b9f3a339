using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Scenes;
using Engine.UI;
using NightNursery.Tests.Ads.Support;
using TarvoloGame;

namespace NightNursery.Tests.Game;

/// <summary>
/// The shipped gameplay scene over the entry object, on a 1280x720 screen, with a stand-in menu scene
/// that only counts its builds. Rewarded videos pay out at once unless <c>rewardsPay</c> is false, in
/// which case they are requested and never answered.
/// </summary>
internal sealed class PlayScreensGame : IDisposable
{
    public static readonly Vector2 Screen = new(1280f, 720f);

    public PlayScreensGame(int level = 0, bool rewardsPay = true)
    {
        ConstData.Reset();
        var catalog = new SceneCatalog();
        FormTemplates.Register(catalog);
        catalog.RegisterScene(GameplayScene.Name, _ =>
        {
            GameplayBuilds++;
            GameplayScene.Build(EngineRuntime.Current);
        });
        catalog.RegisterScene(MainMenuScene.Name, _ => MenuBuilds++);
        var buildInfo = rewardsPay ? """{"TestMode":true}""" : AdGame.DefaultBuildInfo;
        Ads = new AdGame(switchEnable: true, buildInfo: buildInfo, options: new HeadlessRunnerOptions { FrameSeconds = AdGame.FrameSeconds, Catalog = catalog });
        UISystem.Of(Runtime).ScreenSize = Screen;
        Runtime.Preferences.SetInt(GameplayScene.SelectedLevelKey, level < 0 ? LevelCount - 1 : level);
        Runtime.Scenes.Load(GameplayScene.Name);
        Step(2);
    }

    public static int LevelCount => LevelLibrary.Files(LevelLibrary.DefaultFolder).Count;

    public AdGame Ads { get; }

    public EngineRuntime Runtime => Ads.Game.Runtime;

    public ScriptedInputDevice Input => Ads.Game.Runner.Input;

    public GameplayScript_Handler Handler => GameplayScript_Handler.gsh!;

    public int GameplayBuilds { get; private set; }

    public int MenuBuilds { get; private set; }

    public int RewardedVideos => Ads.Platform.Shows.Count(c => c.Kind == "ShowRewardedVideoAd");

    public void Step(int frames = 1) => Ads.Game.Step(frames);

    /// <summary>The button called <paramref name="name"/> on <paramref name="screen"/>.</summary>
    public static Button ButtonOn(SceneObject screen, string name) =>
        screen.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.Name == name);

    /// <summary>
    /// The names of the buttons shown on <paramref name="screen"/>, top to bottom, after checking that they
    /// stand evenly spaced with no hole where a hidden one was, and all on the card.
    /// </summary>
    public static string[] ColumnOf(SceneObject screen)
    {
        UISystem.Of(screen.Runtime).LayoutNow();
        var card = screen.Transform.Find("Card")!.SceneObject.GetComponent<UIRect>()!.WorldBounds;
        var shown = screen.GetComponentsInChildren<Button>().Select(b => (b.Name, Bounds: b.GetComponent<UIRect>()!.WorldBounds)).OrderByDescending(b => b.Bounds.Y).ToArray();
        var gaps = shown.Zip(shown.Skip(1), (upper, lower) => upper.Bounds.Y - lower.Bounds.YMax).ToArray();
        Assert.True(gaps.Length == 0 || gaps.Max() - gaps.Min() < 0.5f, $"uneven gaps between the buttons: {string.Join(", ", gaps)}");
        Assert.All(shown, b => Assert.True(b.Bounds.Y > card.Y && b.Bounds.YMax < card.YMax, $"{b.Name} at {b.Bounds} is off the card {card}"));
        // Under the last button the card keeps the margin it has with every button shown.
        Assert.InRange((shown[^1].Bounds.Y - card.Y) / shown[^1].Bounds.Height, 0.6f, 0.8f);
        return shown.Select(b => b.Name).ToArray();
    }

    /// <summary>Presses and releases the mouse over the middle of <paramref name="button"/>, a frame each, as a player clicks.</summary>
    public void Click(Button button)
    {
        UISystem.Of(Runtime).LayoutNow();
        var bounds = button.GetComponent<UIRect>()!.WorldBounds;
        Assert.True(bounds.X >= 0 && bounds.XMax <= Screen.X && bounds.Y >= 0 && bounds.YMax <= Screen.Y, $"{button.Name} at {bounds} is off the screen");
        Input.PlaceMouse(new Vector2(bounds.Center.X, Screen.Y - bounds.Center.Y));
        Input.Hold(Key.MouseLeft);
        Step();
        Input.Release(Key.MouseLeft);
        Step();
    }

    /// <summary>Taps back (Escape) for one frame.</summary>
    public void Back()
    {
        Input.Tap(Key.Escape);
        Step();
    }

    public void Dispose()
    {
        Ads.Dispose();
        ConstData.Reset();
    }
}
