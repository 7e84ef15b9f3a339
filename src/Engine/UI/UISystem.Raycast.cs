using System.Numerics;

namespace Engine.UI;

public sealed partial class UISystem
{
    /// <summary>
    /// The graphic the pointer hits at <paramref name="screenPoint"/> (pixels, Y up): the topmost raycast
    /// target of the topmost screen canvas that has one there, as the last layout pass drew them. Graphics
    /// under groups that do not block raycasts are passed through, and so are those clipped away at that
    /// point; world canvases are not hit.
    /// </summary>
    public UIGraphic? Raycast(Vector2 screenPoint)
    {
        for (var i = _sorted.Count - 1; i >= 0; i--)
        {
            var canvas = _sorted[i];
            if (canvas.PassSpace != CanvasSpace.Screen || !canvas.IsLive)
            {
                continue;
            }

            var graphics = canvas.DrawList;
            for (var j = graphics.Count - 1; j >= 0; j--)
            {
                var graphic = graphics[j];
                if (graphic.IsLive && graphic.RaycastTarget && graphic.Rect.ContainsWorldPoint(screenPoint) && graphic.IsHittable
                    && (RectClip.ClipFor(graphic) is not { } clip || clip.Contains(screenPoint)))
                {
                    return graphic;
                }
            }
        }

        return null;
    }
}
