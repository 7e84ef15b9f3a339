using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace TarvoloGame;

/// <summary>
/// What stands behind the start-up forms while the chain waits on the host and the network: the
/// night-blue screen with the game's name, so the window is never an empty black while it starts.
/// It belongs to the first scene and goes with it when the game's own first scene loads.
/// </summary>
public static class LaunchBackdrop
{
    public const string ObjectName = "Launch backdrop";

    /// <summary>Below every form group.</summary>
    public const int SortingOrder = -1000;

    public static Canvas Build(EngineRuntime runtime)
    {
        var canvas = new SceneObject(runtime, ObjectName).AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        canvas.Scaling = new CanvasScaling { Mode = CanvasScaleMode.FitReference, ReferenceResolution = new Vector2(1280, 720), Match = 0.5f };
        var sky = canvas.Rect.CreateChild("Night", RectPlacement.Stretched).SceneObject.AddComponent<Image>();
        sky.Color = new Vector4(0.035f, 0.04f, 0.09f, 1f);
        var title = Centered(sky.Rect, "Title", new Vector2(0, -230), new Vector2(900, 60)).AddComponent<Label>();
        (title.Text, title.FontSize, title.Alignment, title.Color) = ("Night Nursery", 34, BoxAlignment.MiddleCenter, new Vector4(0.86f, 0.82f, 0.95f, 0.9f));
        var subtitle = Centered(sky.Rect, "Subtitle", new Vector2(0, -272), new Vector2(900, 40)).AddComponent<Label>();
        (subtitle.Text, subtitle.FontSize, subtitle.Alignment, subtitle.Color) = ("夜间育婴室", 22, BoxAlignment.MiddleCenter, new Vector4(0.6f, 0.58f, 0.72f, 0.8f));
        return canvas;
    }

    private static SceneObject Centered(UIRect parent, string name, Vector2 offset, Vector2 size) =>
        parent.CreateChild(name, new RectPlacement(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), offset, size)).SceneObject;
}
