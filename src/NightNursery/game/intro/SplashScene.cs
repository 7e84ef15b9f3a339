/*
 * Lays out the opening screen on one canvas: sky, badge, title, caption and progress bar. A
 * `Splash` component then goes on the canvas's own object and receives the bar through `FillBar`.
 * Nothing advances here; `Build` only assembles the parts and returns the component to its caller.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace TarvoloGame;

/// <summary>The game's first scene: its name over the night sky and a bar that fills while the house gets ready.</summary>
public static class SplashScene
{
    public const string Name = "Splash";

    public static Splash Build(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var canvas = MenuArt.ScreenCanvas(runtime, "Splash");
        var root = canvas.Rect;
        NightSky.Build(root);
        FormBuilder.Picture(root, "Badge", FormBuilder.At(FormBuilder.Centre, new Vector2(0f, 150f), new Vector2(140f)), FormSprites.Chrome(FormStyle.MoonBadge));
        FormBuilder.Text(root, "Title", FormBuilder.At(FormBuilder.Centre, new Vector2(0f, 30f), new Vector2(900f, 110f)), MainMenuScene.Title, 84f, FormStyle.Moonlight).Bound("title");
        // The caption starts empty and is bound to "splash.loading". It shares the (0.5, 0) anchor
        // with the bar, 50 units apart (170 against 120), so move both together.
        FormBuilder.Text(root, "Caption", FormBuilder.At(new Vector2(0.5f, 0f), new Vector2(0f, 170f), new Vector2(800f, 44f)), "", FormStyle.BodySize, FormStyle.NightText).Bound("splash.loading");
        var splash = canvas.SceneObject.AddComponent<Splash>();
        splash.FillBar = MenuArt.Bar(root, "Bar", FormBuilder.At(new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(560f, 28f)));
        MenuArt.UseGameFont(canvas.SceneObject);
        return splash;
    }
}
