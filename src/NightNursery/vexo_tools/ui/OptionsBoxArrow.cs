using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Vexo.Tools;

/// <summary>
/// An arrow of an option box: acts on the press itself (not the release), and shows whether stepping
/// that way is possible by its colour. It does not block presses when shown disabled: the box checks.
/// </summary>
public class OptionsBoxArrow : Behaviour, IPressHandler
{
    public Vector4 NormalColor;
    public Vector4 disabledColor = new(0.5f, 0.5f, 0.5f, 1f);
    public Action? clickAction;

    [RuntimeState]
    private Image? _image;

    public Vector4 DisabledColor
    {
        get => disabledColor;
        set => disabledColor = value;
    }

    /// <summary>Found on first use, and its colour then taken as the normal one.</summary>
    public Image? Image
    {
        get
        {
            if (_image is null && SceneObject.GetComponent<Image>() is { } image)
            {
                _image = image;
                NormalColor = image.Color;
            }

            return _image;
        }
    }

    public bool Interactable
    {
        set
        {
            if (Image is { } image)
            {
                image.Color = value ? NormalColor : disabledColor;
            }
        }
    }

    public void Init(Action action) => clickAction = action;

    void IPressHandler.PointerPressed(PointerEvent pointer) => clickAction?.Invoke();
}
