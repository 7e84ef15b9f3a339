using System.Numerics;
using Engine.Animation;

namespace Engine.UI;

/// <summary>
/// A sprite, or a plain colour without one, drawn over the element's rectangle. It can keep the sprite's
/// aspect (<see cref="PreserveAspect"/>) and show only part of itself (<see cref="Filled"/> by
/// <see cref="FillAmount"/>, growing along <see cref="FillMode"/>).
/// </summary>
public sealed class Image : UIGraphic, IFillTarget
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public bool PreserveAspect { get; set; }

    /// <summary>Draws the sprite in nine parts, keeping its border unstretched (see <see cref="Sprite.Border"/>).</summary>
    public bool Sliced { get; set; }

    /// <summary>Whether the image is drawn as nine slices: sliced, not filled, with a sprite that has a border.</summary>
    public bool DrawsSliced => Sliced && !Filled && Sprite is { HasBorder: true };

    public bool Filled { get; set; }

    public FillMode FillMode { get; set; } = FillMode.Horizontal;

    /// <summary>The edge a fill grows from; <see cref="FillStart.Bottom"/> suits vertical and radial fills.</summary>
    public FillStart FillStart { get; set; } = FillStart.Left;

    /// <summary>Which way a radial fill sweeps.</summary>
    public bool RadialClockwise { get; set; } = true;

    /// <summary>0 shows nothing, 1 everything; values outside are clamped.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            if (Refusals.Accept(!float.IsNaN(value), value, nameof(FillAmount)))
            {
                _fillAmount = Math.Clamp(value, 0f, 1f);
            }
        }
    }

    public override Vector2 PreferredSize => Sprite?.Size ?? Vector2.Zero;

    /// <summary>Where the sprite is drawn in the element's own space: the whole rectangle, or the largest part of the sprite's aspect.</summary>
    public Rect DrawRect
    {
        get
        {
            var rect = Rect.Rect;
            return PreserveAspect && Sprite is { } sprite ? ImageSizing.PreserveAspect(rect, sprite.Size, Rect.Pivot) : rect;
        }
    }

    /// <summary>Sizes the element to the sprite's own size in pixels; nothing happens without a sprite.</summary>
    public void SizeToSprite()
    {
        if (Sprite is { } sprite)
        {
            Rect.SetSize(sprite.Size);
        }
    }

    /// <summary>The visible part as a triangle fan in the element's own space (see <see cref="FillGeometry"/>).</summary>
    public void GetVisibleShape(List<Vector2> fan)
    {
        ArgumentNullException.ThrowIfNull(fan);
        var rect = DrawRect;
        if (!Filled)
        {
            FillGeometry.Compute(rect, FillMode.Horizontal, FillStart.Left, clockwise: true, 1f, fan);
            return;
        }

        FillGeometry.Compute(rect, FillMode, FillStart, RadialClockwise, _fillAmount, fan);
    }
}
