/*
 * Builds the pieces of a settings screen in code with shared colours. Place creates a child
 * rectangle, Box and Text put an image or a label on one, and OptionRow and NumberRow assemble
 * these into whole rows wired to a caller's change handler. Rows are 500 by 44 and the caller
 * picks each row's y, as nothing here stacks them. Every builder creates new objects, so calling
 * one twice adds a second copy.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Vexo.Tools;

namespace Pacora;

/// <summary>Small builders for the sandbox's screen: panels, texts, option boxes and number sliders in one look.</summary>
internal static class LabUi
{
    public static readonly Vector4 Ink = new(0.96f, 0.93f, 0.86f, 1f);
    public static readonly Vector4 Dim = new(0.96f, 0.93f, 0.86f, 0.65f);
    public static readonly Vector4 Panel = new(0.09f, 0.08f, 0.12f, 0.86f);
    /// <summary>
    /// Also the colour LabTabMenu gives the buttons of tabs that are not open.
    /// </summary>
    public static readonly Vector4 Well = new(0.2f, 0.18f, 0.25f, 0.95f);
    public static readonly Vector4 Accent = new(0.93f, 0.7f, 0.42f, 1f);

    /// <summary>A child placed at <paramref name="offset"/> from the <paramref name="anchor"/> point of its parent, centred on it.</summary>
    public static UIRect Place(UIRect parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Vector2? pivot = null) =>
        parent.CreateChild(name, new RectPlacement(anchor, anchor, pivot ?? new Vector2(0.5f), offset, size));

    public static Image Box(UIRect parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Vector4 color, Vector2? pivot = null)
    {
        var image = Place(parent, name, anchor, offset, size, pivot).SceneObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static Label Text(UIRect parent, string name, string text, float size, BoxAlignment alignment, Vector4 color, RectPlacement? placement = null)
    {
        var label = parent.CreateChild(name, placement ?? RectPlacement.Stretched).SceneObject.AddComponent<Label>();
        (label.Text, label.FontSize, label.Alignment, label.Color) = (text, size, alignment, color);
        // A label that caught the pointer would cover the control it is drawn on, such as an
        // option box's arrow.
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A row: its caption on the left, and on the right an option box stepped with arrows.</summary>
    public static OptionsBox OptionRow(UIRect page, string caption, float y, string[] options, int value, Action<int> changed)
    {
        var row = Place(page, caption, new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(500f, 44f));
        Text(row, "Caption", caption, 20f, BoxAlignment.MiddleLeft, Ink);
        // Centred 120 left of the row's right edge and 240 wide, so it ends flush with that edge.
        var boxRect = Place(row, "Options", new Vector2(1f, 0.5f), new Vector2(-120f, 0f), new Vector2(240f, 40f));
        var well = boxRect.SceneObject.AddComponent<Image>();
        well.Color = Well;
        var label = Text(boxRect, "Value", string.Empty, 20f, BoxAlignment.MiddleCenter, Accent);
        var box = boxRect.SceneObject.AddComponent<OptionsBox>();
        box.TintedGraphic = well;
        box.label = label;
        box.previous = Arrow(boxRect, "Previous", 0f, "<");
        box.next = Arrow(boxRect, "Next", 1f, ">");
        box.options = [.. options];
        // The start value is set before the listener is added, so setting it does not call
        // changed.
        box.value = value;
        box.OnValueChanged.AddListener(changed);
        return box;
    }

    /// <summary>A row: its caption, a slider and a field for typing the number.</summary>
    public static FloatInputFieldSlider NumberRow(UIRect page, string caption, float y, float min, float max, float value, Action<float> changed)
    {
        var row = Place(page, caption, new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(500f, 44f));
        Text(row, "Caption", caption, 20f, BoxAlignment.MiddleLeft, Ink);

        var track = Box(row, "Slider", new Vector2(1f, 0.5f), new Vector2(-160f, 0f), new Vector2(160f, 10f), Well);
        // Starts with no width and pivots on its left end, so widening it extends it to the right
        // only.
        var fill = Box(track.Rect, "Fill", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0f, 10f), Accent, new Vector2(0f, 0.5f));
        // Fill and handle ignore the pointer so that presses land on the track, which carries the
        // Slider.
        fill.RaycastTarget = false;
        var handle = Box(track.Rect, "Handle", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(14f, 26f), Ink);
        handle.RaycastTarget = false;
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.Fill = fill.Rect;
        slider.Handle = handle.Rect;

        // The field takes the last 68 units of the row and the slider ends 80 from the edge,
        // leaving a gap of 12.
        var fieldBack = Box(row, "Field", new Vector2(1f, 0.5f), new Vector2(-34f, 0f), new Vector2(68f, 36f), Well);
        var fieldText = Text(fieldBack.Rect, "Text", string.Empty, 18f, BoxAlignment.MiddleCenter, Accent);
        var field = fieldBack.SceneObject.AddComponent<TextField>();
        field.TextLabel = fieldText;
        field.TintedGraphic = fieldBack;

        var number = row.SceneObject.AddComponent<FloatInputFieldSlider>();
        number.slider = slider;
        number.inputField = field;
        number.decimalsRounding = 2;
        // Subscribed before the start value goes in, unlike in OptionRow, so an event raised by
        // SetValue reaches the caller before this method returns.
        number.OnValueChanged += changed;
        number.SetValue(value);
        return number;
    }

    private static OptionsBoxArrow Arrow(UIRect box, string name, float side, string glyph)
    {
        // side is 0 for the left edge and 1 for the right. The offset of 20 is half the arrow's
        // width turned inward, so both arrows lie inside the 240 wide box and leave 160 between
        // them.
        var image = Box(box, name, new Vector2(side, 0.5f), new Vector2(side == 0f ? 20f : -20f, 0f), new Vector2(40f, 40f), new Vector4(0.33f, 0.3f, 0.4f, 1f));
        Text(image.Rect, "Glyph", glyph, 22f, BoxAlignment.MiddleCenter, Ink);
        return image.SceneObject.AddComponent<OptionsBoxArrow>();
    }
}
