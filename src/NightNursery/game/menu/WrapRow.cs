using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace TarvoloGame;

/// <summary>
/// Lays its children (all of one size) out in centred rows from the bottom up, as many to a row as
/// the width allows, so a row of buttons that fits a wide window breaks in two on a narrow one.
/// </summary>
public sealed class WrapRow : Behaviour
{
    public Vector2 ItemSize = new(200f, 76f);
    public float Gap = 20f;

    private float _laidOutWidth = -1f;

    protected override void OnLateUpdate() => Layout();

    public void Layout()
    {
        var rect = SceneObject.GetOrAddComponent<UIRect>();
        var width = rect.Rect.Width;
        if (width == _laidOutWidth)
        {
            return;
        }

        _laidOutWidth = width;
        var count = Transform.ChildCount;
        var perRow = Math.Max(1, Math.Min(count, (int)((width + Gap) / (ItemSize.X + Gap))));
        var rows = (count + perRow - 1) / perRow;
        for (var i = 0; i < count; i++)
        {
            var (row, column) = (i / perRow, i % perRow);
            var inRow = row == rows - 1 ? count - (row * perRow) : perRow;
            var x = ((column - ((inRow - 1) / 2f)) * (ItemSize.X + Gap));
            var y = ((rows - 1 - row) * (ItemSize.Y + Gap)) + (ItemSize.Y / 2f);
            if (Transform.GetChild(i).SceneObject.GetComponent<UIRect>() is { } child)
            {
                var bottom = new Vector2(0.5f, 0f);
                child.Placement = new RectPlacement(bottom, bottom, FormBuilder.Centre, new Vector2(x, y), ItemSize);
            }
        }
    }
}
