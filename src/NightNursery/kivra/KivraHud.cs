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
    /// <summary>The help line for the controls as they are bound now.</summary>
    public static string HelpText(InputMap map)
    {
        string Key(int row) => KeyName(ControlBindings.MainKey(map, ControlRow.PlayerControls[row]));
        var move = Key(0) + Key(2) + Key(1) + Key(3);
        return $"{move} move   {Key(4)} run   {Key(6)} crouch   {Key(5)} jump   {Key(7)} or left mouse: use (hold)   {Key(8)} zoom   Esc free cursor   F1 controls";
    }

    /// <summary>A key as the help line names it.</summary>
    public static string KeyName(Key key) => key switch
    {
        Key.LeftShift or Key.RightShift => "Shift",
        Key.LeftControl or Key.RightControl => "Ctrl",
        Key.LeftAlt or Key.RightAlt => "Alt",
        Key.MouseRight => "Right mouse",
        Key.MouseMiddle => "Middle mouse",
        _ => key.ToString(),
    };

    public static readonly Vector2 Reference = new(1280f, 720f);

    public const string CanvasName = "Player HUD";

    /// <summary>The child of the canvas that holds the on-screen sticks and buttons.</summary>
    public const string TouchControlsName = "Touch controls";

    private static readonly Sprite StickBase = new("UI/UISprites/Touch/stick_base.png", new Vector2(256f));
    private static readonly Sprite StickKnob = new("UI/UISprites/Touch/stick_knob.png", new Vector2(128f));
    /// <summary>The round face of an on-screen button.</summary>
    public static readonly Sprite ButtonFace = new("UI/UISprites/Touch/touch_button.png", new Vector2(160f));

    /// <summary>The canvas with the aiming dot and the help line; the touch controls are its child <c>Touch controls</c>.</summary>
    public static Canvas Build(EngineRuntime runtime)
    {
        var canvas = new SceneObject(runtime, CanvasName).AddComponent<Canvas>();
        canvas.SortingOrder = 10;
        canvas.Scaling = new CanvasScaling { Mode = CanvasScaleMode.FitReference, ReferenceResolution = Reference, Match = 0.5f };

        var dot = Place(canvas.Rect, "Aim", new Vector2(0.5f), Vector2.Zero, new Vector2(6f)).AddComponent<Image>();
        dot.Color = new Vector4(1f, 0.96f, 0.88f, 0.75f);
        dot.RaycastTarget = false;

        // Stretched across the top, so a narrow (upright) screen wraps the line instead of cutting it off.
        var help = canvas.Rect.CreateChild("Help", new RectPlacement(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(-40f, 52f))).SceneObject.AddComponent<Label>();
        (help.Text, help.FontSize, help.Alignment, help.Color) = (HelpText(runtime.Input.Map), 18f, BoxAlignment.UpperCenter, new Vector4(0.92f, 0.88f, 0.78f, 0.7f));
        help.RaycastTarget = false;

        BuildTouchControls(canvas);
        return canvas;
    }

    private static void BuildTouchControls(Canvas canvas)
    {
        var touch = canvas.Rect.CreateChild(TouchControlsName, RectPlacement.Stretched).SceneObject;
        Stick(touch, "Move stick", new Vector2(0f, 0f), new Vector2(150f, 150f), "Horizontal", "Vertical");
        Stick(touch, "Look stick", new Vector2(1f, 0f), new Vector2(-150f, 150f), "Controller Look X", "Controller Look Y");
        Button(touch, "Jump", new Vector2(1f, 0f), new Vector2(-320f, 75f));
        Button(touch, "Crouch", new Vector2(1f, 0f), new Vector2(-335f, 195f));
        Button(touch, "Run", new Vector2(0f, 0f), new Vector2(320f, 75f));
        Button(touch, "Interact", new Vector2(1f, 0f), new Vector2(-195f, 315f));
        touch.SetActive(false);
    }

    private static void Stick(SceneObject parent, string name, Vector2 corner, Vector2 offset, string horizontal, string vertical)
    {
        var area = Place(parent.GetComponent<UIRect>()!, name, corner, offset, new Vector2(210f));
        var pad = area.AddComponent<Image>();
        pad.Sprite = StickBase;
        var knob = pad.Rect.CreateChild("Knob", RectPlacement.Default with { SizeOffset = new Vector2(86f) });
        var knobImage = knob.SceneObject.AddComponent<Image>();
        (knobImage.Sprite, knobImage.RaycastTarget) = (StickKnob, false);
        var stick = area.AddComponent<TouchStick>();
        (stick.HorizontalAxis, stick.VerticalAxis, stick.Knob) = (horizontal, vertical, knob);
    }

    private static void Button(SceneObject parent, string buttonName, Vector2 corner, Vector2 offset)
    {
        var area = Place(parent.GetComponent<UIRect>()!, buttonName + " button", corner, offset, new Vector2(104f));
        var face = area.AddComponent<Image>();
        face.Sprite = ButtonFace;
        var caption = face.Rect.CreateChild("Caption", RectPlacement.Stretched).SceneObject.AddComponent<Label>();
        (caption.Text, caption.FontSize, caption.Alignment, caption.Color) = (buttonName, 19f, BoxAlignment.MiddleCenter, new Vector4(1f, 0.97f, 0.9f, 0.85f));
        caption.RaycastTarget = false;
        area.AddComponent<TouchButton>().ButtonName = buttonName;
    }

    /// <summary>A child centred at <paramref name="offset"/> from the given corner of its parent.</summary>
    private static SceneObject Place(UIRect parent, string name, Vector2 corner, Vector2 offset, Vector2 size) =>
        parent.CreateChild(name, new RectPlacement(corner, corner, new Vector2(0.5f), offset, size)).SceneObject;
}
