using System.Numerics;
using Engine.UI;

namespace TarvoloGame;

// Where the controls sit: one arrangement for a wide screen, one for a phone held upright, where the
// HUD's own arrangement (made for a wide screen) lets the two thumbs' clusters run into each other.
public sealed partial class GameplayControls
{
    public const string MoveStickName = "Move stick";
    public const string LookStickName = "Look stick";
    public const string LookAreaName = "Look area";
    public const string RunButtonName = "Run button";
    public const string PauseButtonName = "Pause button";
    public const string InteractButtonName = "Interact button";

    private static readonly Vector2 BottomLeft = Vector2.Zero;
    private static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>Centre offsets from a bottom corner and sizes, in layout units, for a wide screen.</summary>
    private static readonly Dictionary<string, (Vector2 Corner, Vector2 Offset, float Size)> Wide = new(StringComparer.Ordinal)
    {
        [MoveStickName] = (BottomLeft, new Vector2(150f, 150f), 210f),
        [RunButtonName] = (BottomLeft, new Vector2(320f, 75f), 104f),
        [InteractButtonName] = (BottomRight, new Vector2(-130f, 140f), 124f),
        ["Jump button"] = (BottomRight, new Vector2(-290f, 85f), 104f),
        ["Crouch button"] = (BottomRight, new Vector2(-130f, 300f), 104f),
    };

    /// <summary>The same for an upright screen: run above the move stick, the right-hand buttons drawn into their corner.</summary>
    private static readonly Dictionary<string, (Vector2 Corner, Vector2 Offset, float Size)> Upright = new(StringComparer.Ordinal)
    {
        [MoveStickName] = (BottomLeft, new Vector2(140f, 170f), 210f),
        [RunButtonName] = (BottomLeft, new Vector2(140f, 345f), 104f),
        [InteractButtonName] = (BottomRight, new Vector2(-110f, 140f), 124f),
        ["Jump button"] = (BottomRight, new Vector2(-255f, 90f), 104f),
        ["Crouch button"] = (BottomRight, new Vector2(-110f, 290f), 104f),
    };

    private Vector2 _laidOutSize = new(-1f);

    /// <summary>Whether the upright arrangement is in use.</summary>
    public bool IsUpright { get; private set; }

    /// <summary>Places the controls for the screen's current shape; nothing moves while the shape stays.</summary>
    public void Layout()
    {
        if (touchControls?.GetComponent<UIRect>() is not { } area)
        {
            return;
        }

        var size = new Vector2(area.Rect.Width, area.Rect.Height);
        if (size == _laidOutSize)
        {
            return;
        }

        _laidOutSize = size;
        IsUpright = size.Y > size.X;
        var places = IsUpright ? Upright : Wide;
        for (var i = 0; i < touchControls.Transform.ChildCount; i++)
        {
            var child = touchControls.Transform.GetChild(i).SceneObject;
            if (child.GetComponent<UIRect>() is not { } rect)
            {
                continue;
            }

            if (child.Name == LookAreaName)
            {
                // Right of the move stick and below the countdown and objective lines.
                var left = IsUpright ? 0.38f : 0.42f;
                rect.Placement = new RectPlacement(new Vector2(left, 0f), new Vector2(1f, IsUpright ? 0.78f : 0.8f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
            }
            else if (places.TryGetValue(child.Name, out var place))
            {
                rect.Placement = new RectPlacement(place.Corner, place.Corner, new Vector2(0.5f), place.Offset, new Vector2(place.Size));
            }
        }
    }
}
