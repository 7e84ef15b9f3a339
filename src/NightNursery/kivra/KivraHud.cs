using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Kivra;

/// <summary>
/// The player's screen: a dot in the middle to aim with, a line of help, and the on-screen controls (a move
/// stick, a look stick and the buttons), which feed the same input names as the keys and the pad.
/// </summary>
public static class KivraHud
{
    public const string HelpText = "WASD move   Shift run   C / Ctrl crouch   Space jump   E or left mouse: use (hold)   Right mouse zoom   Esc free cursor";

    public static readonly Vector2 Reference = new(1280f, 720f);

    /// <summary>The canvas with the aiming dot and the help line; the touch controls are its child <c>Touch controls</c>.</summary>
    public static Canvas Build(EngineRuntime runtime)
    {
        var canvas = new SceneObject(runtime, "Player HUD").AddComponent<Canvas>();
        canvas.SortingOrder = 10;
        canvas.Scaling = new CanvasScaling { Mode = CanvasScaleMode.FitReference, ReferenceResolution = Reference, Match = 0.5f };

        var dot = Place(canvas.Rect, "Aim", new Vector2(0.5f), Vector2.Zero, new Vector2(6f)).AddComponent<Image>();
        dot.Color = new Vector4(1f, 0.96f, 0.88f, 0.75f);
        dot.RaycastTarget = false;

        var help = Place(canvas.Rect, "Help", new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(1200f, 28f)).AddComponent<Label>();
        (help.Text, help.FontSize, help.Alignment, help.Color) = (HelpText, 18f, BoxAlignment.MiddleCenter, new Vector4(0.92f, 0.88f, 0.78f, 0.7f));
        help.RaycastTarget = false;

        BuildTouchControls(canvas);
        return canvas;
    }

    private static void BuildTouchControls(Canvas canvas)
    {
        var touch = canvas.Rect.CreateChild("Touch controls", RectPlacement.Stretched).SceneObject;
        Stick(touch, "Move stick", new Vector2(0f, 0f), new Vector2(150f, 150f), "Horizontal", "Vertical");
        Stick(touch, "Look stick", new Vector2(1f, 0f), new Vector2(-150f, 150f), "Controller Look X", "Controller Look Y");
        Button(touch, "Jump", new Vector2(1f, 0f), new Vector2(-330f, 80f));
        Button(touch, "Crouch", new Vector2(1f, 0f), new Vector2(-330f, 190f));
        Button(touch, "Run", new Vector2(0f, 0f), new Vector2(330f, 80f));
        Button(touch, "Interact", new Vector2(1f, 0f), new Vector2(-150f, 330f));
        touch.SetActive(false);
    }

    private static void Stick(SceneObject parent, string name, Vector2 corner, Vector2 offset, string horizontal, string vertical)
    {
        var area = Place(parent.GetComponent<UIRect>()!, name, corner, offset, new Vector2(210f));
        var pad = area.AddComponent<Image>();
        pad.Color = new Vector4(0.9f, 0.88f, 0.8f, 0.14f);
        var knob = pad.Rect.CreateChild("Knob", RectPlacement.Default with { SizeOffset = new Vector2(80f) });
        knob.SceneObject.AddComponent<Image>().Color = new Vector4(0.95f, 0.92f, 0.85f, 0.4f);
        knob.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        var stick = area.AddComponent<TouchStick>();
        (stick.HorizontalAxis, stick.VerticalAxis, stick.Knob) = (horizontal, vertical, knob);
    }

    private static void Button(SceneObject parent, string buttonName, Vector2 corner, Vector2 offset)
    {
        var area = Place(parent.GetComponent<UIRect>()!, buttonName + " button", corner, offset, new Vector2(120f, 84f));
        var face = area.AddComponent<Image>();
        face.Color = new Vector4(0.9f, 0.88f, 0.8f, 0.18f);
        var caption = face.Rect.CreateChild("Caption", RectPlacement.Stretched).SceneObject.AddComponent<Label>();
        (caption.Text, caption.FontSize, caption.Alignment, caption.Color) = (buttonName, 22f, BoxAlignment.MiddleCenter, new Vector4(1f, 0.97f, 0.9f, 0.85f));
        caption.RaycastTarget = false;
        area.AddComponent<TouchButton>().ButtonName = buttonName;
    }

    /// <summary>A child centred at <paramref name="offset"/> from the given corner of its parent.</summary>
    private static SceneObject Place(UIRect parent, string name, Vector2 corner, Vector2 offset, Vector2 size) =>
        parent.CreateChild(name, new RectPlacement(corner, corner, new Vector2(0.5f), offset, size)).SceneObject;
}
