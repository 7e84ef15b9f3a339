using System.Numerics;

namespace Engine.UI;

public static class ImageSizing
{
    /// <summary>
    /// The largest rectangle of the sprite's aspect ratio that fits in <paramref name="rect"/>,
    /// placed so that the pivot keeps its relative position (a centred pivot centres it). A sprite
    /// without a size keeps the whole rectangle.
    /// </summary>
    public static Rect PreserveAspect(Rect rect, Vector2 spriteSize, Vector2 pivot)
    {
        if (spriteSize.X <= 0f || spriteSize.Y <= 0f || rect.Width <= 0f || rect.Height <= 0f)
        {
            return rect;
        }

        var spriteAspect = spriteSize.X / spriteSize.Y;
        var size = rect.Width / rect.Height > spriteAspect
            ? new Vector2(rect.Height * spriteAspect, rect.Height)
            : new Vector2(rect.Width, rect.Width / spriteAspect);
        var slack = rect.Size - size;
        return new Rect(rect.X + (slack.X * pivot.X), rect.Y + (slack.Y * pivot.Y), size.X, size.Y);
    }
}
