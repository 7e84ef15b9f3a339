using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace NightNursery.Desktop.Showcase;

/// <summary>
/// The showcase's screen canvas, laid out for 1280x720 and scaled to the window: a line of Chinese
/// text in the top-left corner and a button in the bottom-right that counts its clicks.
/// </summary>
public static class ShowcaseHud
{
    public const string TipText = "提示";
    public const string CounterName = "Click counter";

    public static Button Build(EngineRuntime runtime)
    {
        var canvas = new SceneObject(runtime, "HUD").AddComponent<Canvas>();
        canvas.Scaling = new CanvasScaling { Mode = CanvasScaleMode.FitReference, ReferenceResolution = new Vector2(1280, 720), Match = 0.5f };

        var tip = Child(canvas.Rect, "Tip", new Vector2(0, 1), new Vector2(32, -24), new Vector2(400, 60)).AddComponent<Label>();
        (tip.Text, tip.FontSize, tip.Color) = (TipText, 44, new Vector4(1f, 0.93f, 0.75f, 1));

        var buttonObject = Child(canvas.Rect, "Counter button", new Vector2(1, 0), new Vector2(-32, 32), new Vector2(260, 72));
        var face = buttonObject.AddComponent<Image>();
        face.Color = new Vector4(0.22f, 0.3f, 0.55f, 0.9f);
        var button = buttonObject.AddComponent<Button>();
        button.TintedGraphic = face;

        var caption = face.Rect.CreateChild(CounterName, RectPlacement.Stretched).SceneObject.AddComponent<Label>();
        (caption.FontSize, caption.Alignment, caption.Color) = (30, BoxAlignment.MiddleCenter, Vector4.One);
        var counter = buttonObject.AddComponent<ClickCounter>();
        counter.Caption = caption;
        button.Clicked.AddListener(counter.Count);
        return button;
    }

    /// <summary>A child anchored at a corner of the canvas (anchor and pivot both at that corner).</summary>
    private static SceneObject Child(UIRect parent, string name, Vector2 corner, Vector2 offset, Vector2 size) =>
        parent.CreateChild(name, new RectPlacement(corner, corner, corner, offset, size)).SceneObject;
}
