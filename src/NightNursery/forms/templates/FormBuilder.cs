using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace TarvoloGame;

/// <summary>The pieces every form template is put together from: backdrop, panel, texts and buttons.</summary>
public static class FormBuilder
{
    public static readonly Vector2 Centre = new(0.5f);

    /// <summary>A form's root object with its logic, stretched over its group.</summary>
    public static T Root<T>(string name)
        where T : UGuiForm, new()
    {
        var root = new SceneObject(name);
        root.AddComponent<UIRect>().Placement = RectPlacement.Stretched;
        root.AddComponent<Canvas>().OverrideSorting = true;
        root.AddComponent<CanvasGroup>();
        return root.AddComponent<T>();
    }

    public static UIRect RectOf(Component component) => component.SceneObject.GetOrAddComponent<UIRect>();

    /// <summary>A rectangle of <paramref name="size"/> whose pivot sits at <paramref name="anchor"/> of its parent, moved by <paramref name="offset"/>.</summary>
    public static RectPlacement At(Vector2 anchor, Vector2 offset, Vector2 size) => new(anchor, anchor, anchor, offset, size);

    /// <summary>A dimming layer over the whole screen that also swallows taps meant for what lies below.</summary>
    public static Image Backdrop(UIRect parent, Vector4? colour = null)
    {
        var image = parent.CreateChild("Backdrop", RectPlacement.Stretched).SceneObject.AddComponent<Image>();
        image.Color = colour ?? FormStyle.Backdrop;
        return image;
    }

    public static Image Picture(UIRect parent, string name, RectPlacement placement, Sprite? sprite, Vector4? colour = null)
    {
        var image = parent.CreateChild(name, placement).SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = colour ?? Vector4.One;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A rounded card with a soft shadow, stretched from one small picture.</summary>
    public static Image Panel(UIRect parent, string name, RectPlacement placement)
    {
        var image = parent.CreateChild(name, placement).SceneObject.AddComponent<Image>();
        image.Sprite = FormSprites.Chrome(FormStyle.Panel, FormStyle.PanelBorder);
        image.Sliced = true;
        image.Color = image.Sprite is null ? new Vector4(1f, 0.97f, 0.92f, 1f) : Vector4.One;
        return image;
    }

    public static Label Text(UIRect parent, string name, RectPlacement placement, string text, float size, Vector4 colour, BoxAlignment alignment = BoxAlignment.MiddleCenter)
    {
        var label = parent.CreateChild(name, placement).SceneObject.AddComponent<Label>();
        (label.Text, label.FontSize, label.Color, label.Alignment, label.Wrap) = (text, size, colour, alignment, true);
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A button with its pressed picture and a centred caption.</summary>
    public static Button Button(UIRect parent, string name, RectPlacement placement, bool primary, string caption, out Label captionLabel)
    {
        var face = parent.CreateChild(name, placement).SceneObject.AddComponent<Image>();
        var normal = FormSprites.Chrome(primary ? FormStyle.ButtonPrimary : FormStyle.ButtonSecondary, FormStyle.ButtonBorder);
        var pressed = FormSprites.Chrome(primary ? FormStyle.ButtonPrimaryPressed : FormStyle.ButtonSecondaryPressed, FormStyle.ButtonBorder);
        face.Sprite = normal;
        face.Sliced = true;
        face.Color = normal is null ? (primary ? new Vector4(1f, 0.6f, 0.26f, 1f) : new Vector4(0.45f, 0.47f, 0.82f, 1f)) : Vector4.One;

        var button = face.SceneObject.AddComponent<Button>();
        button.TintedGraphic = face;
        button.Tints = ColorTint.Default with { Pressed = Vector4.One, Highlighted = Vector4.One, Selected = Vector4.One };

        // The caption sits a little above the middle: the lower edge of the picture is the button's depth.
        captionLabel = Text(face.Rect, "Text", new RectPlacement(Vector2.Zero, Vector2.One, Centre, new Vector2(0f, 3f), Vector2.Zero), caption, FormStyle.ButtonTextSize, FormStyle.OnButton);
        var art = face.SceneObject.AddComponent<ButtonArt>();
        (art.m_Button, art.m_Face, art.m_Normal, art.m_Pressed, art.m_Caption) = (button, face, normal, pressed, captionLabel.Rect);
        return button;
    }
}
