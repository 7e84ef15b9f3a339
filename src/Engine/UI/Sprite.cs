using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A picture for images: a region of a texture named by its asset path. Only the path and the sizes are
/// known here; the renderer loads the texture behind the path when it first draws the sprite.
/// </summary>
public sealed record Sprite
{
    public Sprite(string texturePath, Vector2 textureSize, Rect? region = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(texturePath);
        if (!(textureSize.X > 0f && textureSize.Y > 0f && float.IsFinite(textureSize.X) && float.IsFinite(textureSize.Y)))
        {
            throw new ArgumentOutOfRangeException(nameof(textureSize), textureSize, "A texture has a positive, finite size in pixels.");
        }

        var area = region ?? new Rect(0f, 0f, textureSize.X, textureSize.Y);
        if (area.Width <= 0f || area.Height <= 0f || area.X < 0f || area.Y < 0f || area.XMax > textureSize.X || area.YMax > textureSize.Y)
        {
            throw new ArgumentOutOfRangeException(nameof(region), region, $"The region must be a non-empty part of the {textureSize.X} by {textureSize.Y} texture.");
        }

        TexturePath = texturePath;
        TextureSize = textureSize;
        Region = area;
    }

    private readonly LayoutPadding _border;
    private readonly float _pixelsPerUnit = 1f;

    public string TexturePath { get; }

    public Vector2 TextureSize { get; }

    /// <summary>The part of the texture shown, in pixels from its lower-left corner.</summary>
    public Rect Region { get; }

    /// <summary>The sprite's own size in pixels, which an image takes at its native size.</summary>
    /// <summary>
    /// The edges, in texture pixels, that a sliced image keeps unstretched: its corners keep their size
    /// and only the middle stretches, so one small picture serves a panel of any size.
    /// </summary>
    public LayoutPadding Border
    {
        get => _border;
        init
        {
            if (value.Left < 0f || value.Right < 0f || value.Top < 0f || value.Bottom < 0f
                || value.Left + value.Right > Region.Width || value.Top + value.Bottom > Region.Height)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"A border must fit inside the {Region.Width} by {Region.Height} region.");
            }

            _border = value;
        }
    }

    /// <summary>Texture pixels per UI unit: artwork drawn at twice its size stays sharp on large screens.</summary>
    public float PixelsPerUnit
    {
        get => _pixelsPerUnit;
        init => _pixelsPerUnit = float.IsFinite(value) && value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Pixels per unit must be positive.");
    }

    /// <summary>The sprite's size in UI units.</summary>
    public Vector2 Size => Region.Size / _pixelsPerUnit;

    public bool HasBorder => _border.Left > 0f || _border.Right > 0f || _border.Top > 0f || _border.Bottom > 0f;

    /// <summary>The region as fractions of the texture, as texture coordinates need it.</summary>
    public Rect UvRegion => new(Region.X / TextureSize.X, Region.Y / TextureSize.Y, Region.Width / TextureSize.X, Region.Height / TextureSize.Y);
}
