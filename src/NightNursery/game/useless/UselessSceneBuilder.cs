/*
 * Builds the bench scene in code: a camera, a canvas, a header and a grid of cards whose buttons
 * call the UselessScene component on the canvas object. When no game entry exists, BenchGroundwork
 * runs first, because the status line and the button actions go through that entry. The header
 * hands its status label to a BenchStatus on the same canvas object, which then keeps it up to
 * date. The font is applied last, once the texts have been created.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace TarvoloGame;

/// <summary>
/// The advertising test bench as an operator sees it: a title with the pulsing moon, a status line, and
/// one card per kind of advertising with a button per operation, four cards across a wide window and two
/// on an upright one.
/// </summary>
public static class UselessSceneBuilder
{
    public const string SceneName = "UselessScene";

    /// <summary>A card's rectangle; its picture keeps 16 units of soft shadow inside each edge.</summary>
    public static readonly Vector2 CardSize = new(300f, 260f);

    private const float ButtonCaptionSize = 24f;

    public static void Build(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        // Read before the groundwork builds an entry object of its own, so the header can still
        // tell a bench opened from the running game from one opened alone.
        var fromGame = GameEntry.Exists;
        if (!fromGame)
        {
            BenchGroundwork.Build(runtime);
        }

        new SceneObject(runtime, "Camera").AddComponent<Camera>().ClearColor = new Vector4(0.05f, 0.05f, 0.12f, 1f);
        var canvas = MenuArt.ScreenCanvas(runtime, "Bench canvas");
        var root = canvas.Rect;
        var background = FormBuilder.Picture(root, "Background", RectPlacement.Stretched, FormSprites.Chrome(FormStyle.NightBackground), new Vector4(0.09f, 0.09f, 0.2f, 1f));
        // A loaded sprite is tinted white to show its own colours; without one the dark blue stays
        // as a plain fill.
        background.Color = background.Sprite is null ? background.Color : Vector4.One;

        // Created before the cards, since their buttons are bound to this instance's methods.
        var bench = canvas.SceneObject.AddComponent<UselessScene>();
        BuildHeader(root, canvas.SceneObject.AddComponent<BenchStatus>(), fromGame, runtime);

        // Stretched over the canvas but 180 units shorter and shifted 70 down, which leaves 90 +
        // 70 = 160 units free above, enough for the 130-unit header, and 90 - 70 = 20 below.
        var grid = root.CreateChild("Operations", new RectPlacement(Vector2.Zero, Vector2.One, FormBuilder.Centre, new Vector2(0f, -70f), new Vector2(-40f, -180f)));
        var layout = grid.SceneObject.AddComponent<BenchGrid>();
        (layout.ItemSize, layout.Gap) = (CardSize, 12f);
        Card(grid, "原生广告", "Native", ("Show", bench.OnBtnNativeAdShowClick), ("Hide", bench.OnBtnNativeAdHideClick));
        Card(grid, "横幅广告", "Banner", ("Show", bench.OnBtnBannerAdShowClick), ("Hide", bench.OnBtnBannerAdHideClick));
        Card(grid, "插屏广告", "Interstitial", ("Show", bench.OnBtnInterstitialAdShowClick), ("Hide", bench.OnBtnInterstitialAdHideClick));
        // The first button reports to callbacks that only log; the second requests under the
        // reward label, the one OnRewardedEvent answers with a dialog.
        Card(grid, "激励视频", "Rewarded video", ("With actions", bench.OnBtnRewardAdShowClick), (UselessScene.RewardLabel, bench.OnBtnRewardLabelAdShowClick));
        Card(grid, "策略", "Strategy points", ("Switch point", bench.OnBtnShowSwitchAdClick), ("Normal", bench.OnBtnShowNormalAdClick));
        Card(grid, "游戏", "Whole game", ("暂停 Pause", bench.OnBtnPauseClick), ("继续 Resume", bench.OnBtnResumeClick));
        Card(grid, "设备", "Device", ("Copy device id", bench.OnBtnCopyDeviceIdClick));
        MenuArt.UseGameFont(canvas.SceneObject);
    }

    private static void BuildHeader(UIRect root, BenchStatus status, bool fromGame, EngineRuntime runtime)
    {
        var top = new Vector2(0.5f, 1f);
        var header = root.CreateChild("Header", new RectPlacement(new Vector2(0f, 1f), Vector2.One, top, Vector2.Zero, new Vector2(0f, 130f)));
        var moon = FormBuilder.Picture(header, "Useless_ImageShake", FormBuilder.At(top, new Vector2(-150f, -52f), new Vector2(56f)), FormSprites.Chrome(FormStyle.MoonBadge), FormStyle.Moonlight);
        moon.SceneObject.AddComponent<Useless_ImageShake>();
        FormBuilder.Text(header, "Title", FormBuilder.At(top, new Vector2(30f, -52f), new Vector2(360f, 56f)), "Ad test bench", FormStyle.TitleSize, FormStyle.Moonlight);
        // The label starts empty and is filled by BenchStatus, which does nothing until this field
        // is set.
        status.m_StatusText = FormBuilder.Text(header, "Status", new RectPlacement(new Vector2(0f, 1f), Vector2.One, top, new Vector2(0f, -100f), new Vector2(-60f, 40f)), "", FormStyle.SmallSize, FormStyle.NightText);

        // The button back to the main menu is offered only when the game was already there before
        // the bench was built.
        if (fromGame)
        {
            var back = FormBuilder.Button(header, "Back", FormBuilder.At(new Vector2(0f, 1f), new Vector2(24f, -50f), new Vector2(140f, 60f)), false, "Back", out var caption);
            caption.FontSize = ButtonCaptionSize;
            back.Clicked.AddListener(() => runtime.Scenes.Load(MainMenuScene.Name));
        }
    }

    /// <summary>
    /// The subtitle also names the panel object. Every card is created at position zero, so its
    /// place in the grid is not decided here.
    /// </summary>
    private static void Card(UIRect grid, string title, string subtitle, params (string Caption, Action Action)[] buttons)
    {
        var card = FormBuilder.Panel(grid, subtitle, FormBuilder.At(FormBuilder.Centre, Vector2.Zero, CardSize)).Rect;
        var top = new Vector2(0.5f, 1f);
        FormBuilder.Text(card, "Title", FormBuilder.At(top, new Vector2(0f, -48f), new Vector2(250f, 36f)), title, FormStyle.BodySize, FormStyle.Ink);
        FormBuilder.Text(card, "Subtitle", FormBuilder.At(top, new Vector2(0f, -78f), new Vector2(250f, 26f)), subtitle, 19f, FormStyle.SoftInk);
        for (var i = 0; i < buttons.Length; i++)
        {
            var (caption, action) = buttons[i];
            // Rows are 64 units apart and buttons 56 high, leaving a gap of 8: the first sits at
            // -130, the second at -194. A third would land at -258, on the edge of the 260-unit
            // card, so a card has room for two.
            var button = FormBuilder.Button(card, caption, FormBuilder.At(top, new Vector2(0f, -130f - (i * 64f)), new Vector2(244f, 56f)), i == 0, caption, out var label);
            label.FontSize = ButtonCaptionSize;
            button.Clicked.AddListener(action);
        }
    }
}
